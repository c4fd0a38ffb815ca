using System.CommandLine;

namespace Skidvale.Desktop.Commands;

/// <summary>The <c>bench</c> command: headless frame rates and allocation, then rendered frame times under a display.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "Frames measured per case.", DefaultValueFactory = static _ => 600 };
        var headlessOnly = new Option<bool>("--headless") { Description = "Skip the rendered cases." };
        var command = new Command("bench", "Measure frame rates, allocation per frame and the renderer against a bare raylib loop.")
        {
            frames, headlessOnly,
        };
        command.SetAction(parse =>
        {
            var n = Math.Max(60, parse.GetValue(frames));
            HeadlessBench.Run(n);
            if (parse.GetValue(headlessOnly)) return 0;
            return RenderBench.Run(n);
        });
        return command;
    }
}

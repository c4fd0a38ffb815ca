/*
 * Runs the command line with data folders it must refuse, and checks the exit code, the error
 * output and that no folder is left behind.
 */
namespace Skidvale.Desktop.Tests.Commands;

// A data folder the command cannot use, or cannot honour, is one line and exit code 2, before any window or run.
public sealed class DataDirTests : IDisposable
{
    /// <summary>
    /// GetTempFileName creates the file, so this path is taken and no folder can be made at it or
    /// below it.
    /// </summary>
    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    public static TheoryData<string> Cases => new()
    {
        "--data-dir {file}",
        "--data-dir {file}/profile",
        "simulate --runs 1 --through-results --data-dir {file}/profile",
        "simulate --runs 1 --data-dir {folder}",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Is_refused_with_exit_code_2(string command)
    {
        // Only a name is made here; the last assertion relies on the folder not existing
        // beforehand.
        var folder = Path.Combine(Path.GetTempPath(), "skidvale-cli-" + Guid.NewGuid().ToString("N"));
        var args = command.Replace("{file}", file).Replace("{folder}", folder).Split(' ');
        var error = new StringWriter();
        var saved = Console.Error;
        // Console.Error is shared by the whole process, so the finally block restores it even when
        // the assertion throws.
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.BuildCommandLine().Parse(args).Invoke());
        }
        finally { Console.SetError(saved); }
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(Directory.Exists(folder));
    }
}

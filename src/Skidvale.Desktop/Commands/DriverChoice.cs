using System.CommandLine;
using Skidvale.Cars;

namespace Skidvale.Desktop.Commands;

/// <summary>The <c>--driver</c> choice of the window and of <c>simulate</c>: how the self-playing finger lets go.</summary>
public static class DriverChoice
{
    public const string Clean = "clean";

    /// <summary>Only <c>simulate</c>: a finger with a person's timing errors in place of the self-playing one.</summary>
    public const string Human = "human";

    public static Option<string> Create(string description, bool withHuman = false)
    {
        var option = new Option<string>("--driver") { Description = description, DefaultValueFactory = static _ => Clean };
        if (withHuman) option.AcceptOnlyFromAmong(Clean, "early", "late", "never", Human);
        else option.AcceptOnlyFromAmong(Clean, "early", "late", "never");
        return option;
    }

    /// <summary>The option's name for a driver style.</summary>
    public static string Name(DriverStyle style) => style switch
    {
        DriverStyle.ReleasesEarly => "early",
        DriverStyle.ReleasesLate => "late",
        DriverStyle.NeverTouches => "never",
        _ => Clean,
    };

    public static DriverStyle Parse(string? name) => name switch
    {
        "early" => DriverStyle.ReleasesEarly,
        "late" => DriverStyle.ReleasesLate,
        "never" => DriverStyle.NeverTouches,
        _ => DriverStyle.Autoplay,
    };
}

/*
 * Gathers the bench's figures as rows and prints them as a Markdown table in the order they were
 * added. A row's Met has three states: true, false, or null for a figure that was skipped or has
 * no verdict, printed as a dash.
 */
using System.Globalization;

namespace Skidvale.Desktop.Commands;

/// <summary>The bench's closing table: every figure beside its goal, met or missed.</summary>
internal sealed class BenchReport
{
    private readonly List<(string Figure, string Value, string Goal, bool? Met)> rows = new();

    public void Add(string figure, string value, string goal, bool? met) => rows.Add((figure, value, goal, met));

    public void Skipped(string figure, string goal, string why) => rows.Add((figure, "skipped: " + why, goal, null));

    /// <summary>
    /// Rows without a verdict do not count as missed, and an empty report passes.
    /// </summary>
    public bool AllMet => rows.All(r => r.Met != false);

    public void Print(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("| figure | measured | goal | |");
        output.WriteLine("|---|---|---|---|");
        foreach (var r in rows)
            output.WriteLine($"| {r.Figure} | {r.Value} | {r.Goal} | {(r.Met is bool m ? m ? "met" : "MISSED" : "-")} |");
    }

    public static double Median(IList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToArray();
        var n = sorted.Length;
        // An even count averages the middle two: 4, 1, 3, 2 sorts to 1, 2, 3, 4 and gives 2.5.
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) * 0.5;
    }

    public static string F(double value, string format = "F2") => value.ToString(format, CultureInfo.InvariantCulture);
}

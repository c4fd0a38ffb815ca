using System.Globalization;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Services.Games;

/// <summary>The drift leaderboard as a ranked table of this machine's best runs; the latest run is highlighted.</summary>
public sealed class LeaderboardScreen : Component
{
    public const int ShownRows = 10;

    public sealed class Row
    {
        public SceneObject root = null!;
        public Image back = null!;
        public Text rank = null!;
        public Text drifts = null!;
        public Text date = null!;
    }

    /// <summary><see cref="ShownRows"/> rows of the top, then one row for the latest run when it ranks lower.</summary>
    public readonly List<Row> rows = new();
    public SceneObject? empty;
    public SceneObject? gap;
    public Color plainColor = new(1f, 1f, 1f, 0f);
    public Color stripeColor = new(0.24f, 0.14f, 0.16f, 0.05f);
    public Color highlightColor = new(1f, 0.72f, 0.3f, 0.45f);

    /// <summary>The rank shown highlighted (0 for none), for tests and the picture.</summary>
    public int HighlightedRank { get; private set; }

    public void Open()
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public void Refresh()
    {
        var platform = GoogleManager.Instance.Platform;
        var scores = platform.Scores;
        var latest = platform.RankOf(platform.Latest);
        HighlightedRank = latest;
        empty?.SetActive(scores.Count == 0);
        var top = Math.Min(ShownRows, scores.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var rank = i < ShownRows ? i + 1 : latest;
            var shown = i < ShownRows ? i < top : latest > ShownRows;
            row.root.SetActive(shown);
            if (!shown) continue;
            var entry = scores[rank - 1];
            row.rank.Value = rank.ToString(CultureInfo.InvariantCulture);
            row.drifts.Value = entry.score.ToString("N0", CultureInfo.InvariantCulture);
            row.date.Value = UtcTime.TryParse(entry.date, out var utc) ? utc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "";
            row.back.Color = rank == latest ? highlightColor : i % 2 == 1 ? stripeColor : plainColor;
        }
        gap?.SetActive(latest > ShownRows);
    }
}

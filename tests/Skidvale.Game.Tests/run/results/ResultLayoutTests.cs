/*
 * Plays a run to its crash, waits for the result screen to finish its reveal and measures the
 * rectangles of the panels left visible. The theory first collects those boxes in one list, then
 * checks each against the card and against the others, and last checks the record label against
 * its badge. Bounds and Overlap only forward to UiBounds, so the boxes compared here share its
 * units.
 */
using System.Numerics;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Game.Tests.Ui;

namespace Skidvale.Game.Tests.Run.Results;

// Guards the card's layout: the record badge once covered the big number, the record text ran past its badge in
// German and Russian, the lone collect button sat on the card's edge and one button left a third of it empty.
public sealed class ResultLayoutTests
{
    public enum Run { NoDrift, DriftsNoLevelUp, LevelUp }

    [Theory]
    [InlineData("English", Run.NoDrift, false)]
    [InlineData("German", Run.DriftsNoLevelUp, true)]
    [InlineData("Russian", Run.LevelUp, true)]
    [InlineData("Russian", Run.DriftsNoLevelUp, false)]
    [InlineData("Japanese", Run.LevelUp, false)]
    public void Every_panel_sits_apart_inside_the_card_and_the_card_ends_under_the_last(string language, Run run, bool record)
    {
        using var end = new EndScreensFixture(language: language);
        // The run makes two drifts at most, so a stored best of 0 is beaten by the first drift
        // while 50 stays out of reach.
        end.Profile.SetData(UserDataField.UserBestDrift, record ? 0 : 50);
        end.Start();
        if (run != Run.NoDrift)
        {
            end.Drift();
            if (run == Run.LevelUp) end.LevelUp();
            end.Drift();
        }
        end.Crash();
        if (end.Continue.IsOfferOpen) end.Continue.OnClick_NoThanks();
        end.Host.Seconds(ResultUI.CrashBeat + 4f);

        var ui = end.Result;
        var card = Bounds(ui.card!);
        var shown = new List<(string Name, Rect Box)>
        {
            ("number", Bounds(ui.drift.RectTransform)),
            (record ? "badge" : "best", Bounds(record ? ui.newRecordTr.RectTransform! : ui.bestDrift.RectTransform)),
        };
        foreach (var p in new[] { ui.gemPanel, ui.pefectPanel, ui.bonusVanPanel, ui.coinFivePanel, ui.coinOnePanel, ui.playAgainPanel })
            if (p.canvasGroup.Alpha > 0.5f) shown.Add((p.canvasGroup.SceneObject.Name, Bounds(p.canvasGroup.SceneObject.RectTransform!)));
        // Two entries are the number and its badge or best line, three are bonus panels and the
        // rest are buttons: 7 after a level-up, otherwise 6. Without this count a panel that
        // failed to appear would pass the checks below by its absence.
        Assert.Equal(2 + 3 + (run == Run.LevelUp ? 2 : 1), shown.Count);

        foreach (var (name, box) in shown)
        {
            Assert.True(box.XMin >= card.XMin + 20f && box.XMax <= card.XMax - 20f, $"{name} reaches the card's side");
            Assert.True(box.YMin >= card.YMin + 40f, $"{name} sits on the card's bottom edge");
            Assert.True(box.YMax <= card.YMax, $"{name} is above the card");
        }
        // Starting j after i tests each pair once and never a box against itself.
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
            Assert.False(Overlap(shown[i].Box, shown[j].Box), $"{shown[i].Name} overlaps {shown[j].Name}");

        // No empty band: the card ends at most a margin and a half under its lowest panel.
        var lowest = shown.Min(s => s.Box.YMin);
        Assert.True(lowest - card.YMin <= 100f, $"{lowest - card.YMin} units of empty card under the last panel");

        if (record)
        {
            var label = ui.newRecordTr.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
            var badge = Bounds(ui.newRecordTr.RectTransform!);
            // The outline widens the text on both sides, hence twice its width. A 400 unit badge
            // would accept 340 at most.
            var need = Text.Measurer.Measure(label.Value, label.Font, label.ResolvedFontSize, 1f, float.PositiveInfinity).X + 2f * label.OutlineWidth;
            Assert.True(need <= badge.Width - 60f, $"\"{label.Value}\" needs {need} of a {badge.Width} badge");
        }
    }

    private static bool Overlap(Rect a, Rect b) => UiBounds.Overlap(a, b);

    private static Rect Bounds(RectTransform rt) => UiBounds.Of(rt);
}

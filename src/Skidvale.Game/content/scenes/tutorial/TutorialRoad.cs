using System.Numerics;
using Skidvale.Content.Road;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes.Tutorial;

/// <summary>
/// The lesson road, laid by hand on the big-road grid from the game's own pieces: the start, a straight for the
/// "drive straight" lesson, a right and a left curve, a hairpin, and a finish gate with a straight to stop on.
/// Each lesson's volume sits where the van should press: its face lies where the van's nose is when its centre
/// crosses the corner's entry edge, just after the corner has handed it the drift point.
/// </summary>
public static class TutorialRoad
{
    public const string RootName = "Tut Drift Point";
    public const RoadSizeType Size = RoadSizeType.Big_Road;

    /// <summary>How far ahead of its centre the van's body reaches.</summary>
    private const float VanNose = 1.1f;

    private static float Cell => RoadDimensions.Cell(Size);

    private static float Half => RoadDimensions.Half(Size);

    /// <summary>Where the "drive straight" lesson opens: on the fourth straight, a second into the drive.</summary>
    public static readonly Vector3 StraightLessonAt = new(0f, 0f, 11f);

    /// <summary>The finish line: the far edge of the third straight after the hairpin.</summary>
    public static readonly Vector3 FinishAt = new(20f, 0f, 30f);

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, RootName);
        var templates = new Dictionary<string, Template>();
        foreach (var (template, _) in RoadPieces.OfSize(Size)) templates[template.Name] = template;

        Lay(world, root, RoadPieces.Start(), 0, 0);
        for (var z = 1; z <= 5; z++) Lay(world, root, Straight(templates, RoadDirection.South, RoadDirection.North), 0, z);
        var first = Lay(world, root, templates[$"{Size} South_East"], 0, 6);
        for (var x = 1; x <= 3; x++) Lay(world, root, Straight(templates, RoadDirection.West, RoadDirection.East), x, 6);
        var second = Lay(world, root, templates[$"{Size} West_North"], 4, 6);
        for (var z = 7; z <= 9; z++) Lay(world, root, Straight(templates, RoadDirection.South, RoadDirection.North), 4, z);
        var hairpin = Lay(world, root, templates[$"{Size} South_South_East"], 5, 10);
        for (var z = 9; z >= 3; z--) Lay(world, root, Straight(templates, RoadDirection.North, RoadDirection.South), 5, z);
        var tail = RoadProps.Tail(Size).Instantiate(world, root.Transform);
        tail.Transform.Position = new Vector3(5f * Cell, 0f, 3f * Cell - 1.5f * Cell);
        tail.SetActive(true);

        StraightLesson(root);
        CornerLesson(first, InGameTutorialType.Tutorial_ShortCurve1, 1f, hairpin: false);
        CornerLesson(second, InGameTutorialType.Tutorial_ShortCurve2, -1f, hairpin: false);
        CornerLesson(hairpin, InGameTutorialType.Tutorial_LongCurve, 1f, hairpin: true);
        FinishLine(root);
        return root;
    }

    private static Template Straight(Dictionary<string, Template> templates, RoadDirection access, RoadDirection exit) =>
        templates[RoadManager.StraightName(Size, access, exit)];

    private static SceneObject Lay(World world, SceneObject root, Template template, int x, int z)
    {
        var piece = template.Instantiate(world, root.Transform);
        piece.Transform.Position = new Vector3(x * Cell, 0f, z * Cell);
        piece.SetActive(true);
        return piece;
    }

    private static void StraightLesson(SceneObject root)
    {
        var marker = LessonMarks.Straight(root, StraightLessonAt + new Vector3(0f, 0f, 0.6f), 7f);
        Checker(root, "Straight Lesson", InGameTutorialType.Tutorial_Gojikjin, true, marker,
            StraightLessonAt + new Vector3(-Half, -0.6f, 0f), StraightLessonAt + new Vector3(Half, 2.2f, 4f));
    }

    // In the corner's entry frame (entering from −z, turning to side s); a hairpin's entry cell lies one cell to
    // the other side of its pivot.
    private static void CornerLesson(SceneObject piece, InGameTutorialType type, float s, bool hairpin)
    {
        var c = Cell;
        var h = Half;
        var driftPoint = hairpin ? new Vector3(s * (h - c), 0f, -h) : new Vector3(s * h, 0f, -h);
        var marker = LessonMarks.Corner(piece, driftPoint, h, s, hairpin ? 180f : 90f);
        var entryX = hairpin ? -s * c : 0f;
        var lo = MathF.Min(entryX, 0f) - h;
        var hi = MathF.Max(entryX, 0f) + h;
        Checker(piece, type + " Lesson", type, true, marker, new Vector3(lo, -0.6f, -h + VanNose), new Vector3(hi, 2.2f, h));
    }

    private static void FinishLine(SceneObject root)
    {
        var gate = new SceneObject(root.World, "Finish");
        gate.Transform.SetParent(root.Transform, false);
        gate.Transform.Position = FinishAt;
        // The gate faces the van coming down the column southward.
        gate.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        LevelUpDecor.Gate(gate, Size);
        LessonMarks.FinishStripe(gate);
        Checker(root, "Finish Lesson", InGameTutorialType.Tutorial_Finish, false, null,
            FinishAt + new Vector3(-Half, -0.6f, -Cell), FinishAt + new Vector3(Half, 2.2f, 0f));
    }

    /// <summary>A lesson's volume, given by its corners in the parent's frame.</summary>
    private static void Checker(SceneObject parent, string name, InGameTutorialType type, bool pause, SceneObject? effect, Vector3 min, Vector3 max)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = (min + max) * 0.5f;
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = max - min;
        });
        o.AddComponent<RoadTutChecker>(r =>
        {
            r.type = type;
            r.IsPause = pause;
            r.enterEffect = effect;
        });
    }
}

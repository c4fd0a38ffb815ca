/*
 * Lays the level-up stretch and renews the road at each level change. SpawnLevelUpRoad sets a
 * start and an end checker on the stretch and hands them this manager, so that they can report to
 * IsLevelUp. The start raises the road level and runs ControlReguralRoad, which swaps the regular
 * road for one built for the new level. The end runs ControlLevelUpRoad, which after a wait clears
 * the stretch and lays the next at the cursor, beyond that new road. The steps share the cursor,
 * roadSizeType and the piece lists.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime;
using Skidvale.Runtime.Tasks;
using Skidvale.Ui.Audio;

namespace Skidvale.Road;

public sealed partial class RoadManager
{
    public const string LevelUpSuffix = "_LevelUp";
    public const string GemName = "Gem";

    private static readonly WaitSeconds halfSecond = new(0.5f);
    private static readonly WaitSeconds oneSecond = new(1f);
    private static readonly WaitSeconds levelUpClearDelay = new(5f);
    /// <summary>
    /// The size-down stretch is longer by six straights (one plain, one between, four small), so it
    /// stays longer before it is cleared.
    /// </summary>
    private static readonly WaitSeconds sizeDownClearDelay = new(8f);

    /// <summary>Lays a level-up stretch at the cursor: seven straights with the two checkers and the gems.</summary>
    public void SpawnLevelUpRoad()
    {
        var sizeDown = InGameManager.RoadLevel == RoadData.sizeDownLevel;
        // The size change asks for two cells more, so 7 becomes 9; if EnableSpawnDirectRoad turns
        // that count down, a turn is laid first.
        var need = RoadData.levelUpDirectRoadCount + (sizeDown ? 2 : 0);
        if (!EnableSpawnDirectRoad(need)) SpawnTurn();

        var first = levelUpRoadList.Count;
        for (var k = 0; k < RoadData.levelUpDirectRoadCount; k++)
        {
            SpawnStraight(LevelUpSuffix, LevelUpListName);
            // Checkers and gems go where the cursor stands, so each must follow its own straight
            // at once: of seven, the first gets the start, the sixth the gems and the seventh the
            // end.
            if (k == 0) SpawnLevelUpChecker(" LevelUpChecker_Start");
            if (k == 5) SpawnGem();
            if (k == RoadData.levelUpDirectRoadCount - 1) SpawnLevelUpChecker(" LevelUpChecker_End");
        }

        if (sizeDown)
        {
            SpawnStraight("", LevelUpListName);
            // The size is part of the piece's name, so it has to change before the laying. It is
            // left at Small_Road, which later checkers, gems and pieces then read.
            roadSizeType = RoadSizeType.Between_Road;
            SpawnStraight("", LevelUpListName);
            DirectTranslate_ChangeRoadSize(GetInverseDirection(currentDirection), currentDirection);
            roadSizeType = RoadSizeType.Small_Road;
            for (var i = 0; i < 4; i++) SpawnStraight("", LevelUpListName);
        }
        else
        {
            SpawnRoadTail(roadSizeType + " Tail");
        }

        for (var k = 0; k < RoadData.levelUpDirectRoadCount && first + k < levelUpRoadList.Count; k++)
        {
            var t = levelUpRoadList[first + k].Transform;
            // The first piece shows child 1 and the others child 2, so three children are needed;
            // a piece with fewer ends the loop for those after it as well.
            if (t.ChildCount < 3) break;
            t.GetChild(1).SceneObject.SetActive(k == 0);
            t.GetChild(2).SceneObject.SetActive(k != 0);
        }
    }

    private void SpawnLevelUpChecker(string suffix)
    {
        var checker = Pool?.Spawn(roadSizeType + suffix, roadGroupTransform, Transform.Position);
        if (checker == null) return;
        // The height of 0.5 is added in the group's own space, after the cursor's world position
        // has been converted to it.
        checker.Transform.LocalPosition = roadGroupTransform.InverseTransformPoint(Transform.Position) + new Vector3(0f, 0.5f, 0f);
        // Turned to the heading, so its volume can lie across the road ahead of the piece.
        checker.Transform.Rotation = Runtime.Maths.MathX.Euler(0f, HeadingYaw(currentDirection), 0f);
        var component = checker.GetComponent<LevelUpChecker>();
        if (component == null) return;
        component.RoadManager = this;
        levelUpCheckerList.Add(component);
    }

    private static float HeadingYaw(RoadDirection heading) => heading switch
    {
        RoadDirection.East => 90f,
        RoadDirection.South => 180f,
        RoadDirection.West => 270f,
        _ => 0f,
    };

    /// <summary>Lays the gems in a row along the road through the cursor.</summary>
    public void SpawnGem()
    {
        if (roadSizeType == RoadSizeType.Between_Road) return;
        var a = roadSizeType == RoadSizeType.Big_Road ? 1.3f : 1f;
        var n = GameManager.Instance.FindGetGemInfo(InGameManager.RoadLevel).gemCount;
        if (n <= 0) return;
        var d = currentDirection is RoadDirection.East or RoadDirection.West ? Vector3.UnitX : Vector3.UnitZ;
        for (var j = 0; j < n; j++)
        {
            // The halving is in whole numbers: 3 gems on a big road sit at -1.3, 0 and 1.3, while
            // 4 on a small one sit at -2, -1, 0 and 1.
            var gem = Pool?.Spawn(GemName, roadGroupTransform, Transform.Position + d * (-a * (n / 2) + j * a));
            if (gem != null) gemList.Add(gem);
        }
    }

    /// <summary>Moves the cursor half a unit along the heading, so small cells start where the between piece ends.</summary>
    public void DirectTranslate_ChangeRoadSize(RoadDirection _accessDirection, RoadDirection _exitDirection)
    {
        Transform.Position += GetDirPosInRoad_OneCount(_accessDirection) * 0.5f;
    }

    /// <summary>Called by the level-up checkers: true on entering the stretch, false on leaving it.</summary>
    public void IsLevelUp(bool _isStartLvUp)
    {
        // Without a listener the crossing has no effect at all: the level is not raised and no
        // road is renewed.
        if (!HasRoadLevelUpListener) return;
        if (_isStartLvUp)
        {
            if (isLevelUping) { LogRepeatedMarker("start"); return; }
            isLevelUping = true;
            // The level rises before anything else runs, because the shape, the sun time and the
            // new road data are all worked out from it.
            InGameManager.RoadLevel += 1;
            ChangeRoadShape();
            DoRoadLevelUp(true);
            StartTask(ControlReguralRoad());
        }
        else
        {
            if (!isLevelUping) { LogRepeatedMarker("end"); return; }
            isLevelUping = false;
            DoRoadLevelUp(false);
            LevelUpChangeColor();
            StartTask(ControlLevelUpRoad());
        }
    }

    // A second touch of a level-up marker changes nothing; only a debugging reader wants to hear of it.
    private static void LogRepeatedMarker(string which)
    {
        if (SkidvaleGame.Options.Debug)
            Log.Info($"Level-up: the van crossed the {which} of the level-up stretch again; the road level was already counted.");
    }

    public IEnumerator ControlReguralRoad()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, "ad_rorur_lv_up", false);
        yield return halfSecond;
        DespawnRegularRoad();
        InGameManager.LevelDrift = 0;
        // RoadData exists only outside the tutorial. InitRoadData comes first because the counts
        // passed to SpawnRegularRoad are read from it.
        if (!isTutorial)
        {
            RoadData.InitRoadData(InGameManager.RoadLevel);
            SpawnRegularRoad(false, RoadData.CurveRoadCount, RoadData.MinimumDirectRoadCount, RoadData.MaximumDirectRoadCount, RoadData.MaximumRTurnRoadCount);
        }
        yield return oneSecond;
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, "ad_rorur_drive", true);
    }

    public IEnumerator ControlLevelUpRoad()
    {
        if (isTutorial) yield break;
        // The level was already raised at the start checker, so a stretch laid at sizeDownLevel is
        // left at sizeDownLevel + 1.
        yield return InGameManager.RoadLevel == RoadData.sizeDownLevel + 1 ? sizeDownClearDelay : levelUpClearDelay;
        // Clearing comes before laying, since SpawnLevelUpRoad adds its new checkers, pieces and
        // gems to the same lists.
        DespawnLevelUpRoad();
        DespawnGem();
        SpawnLevelUpRoad();
    }

    /// <summary>Every even road level the pieces switch shape family.</summary>
    public void ChangeRoadShape()
    {
        // From shape one at level 0, level 1 keeps it, levels 2 and 3 use two, and level 4 returns
        // to one.
        if (InGameManager.RoadLevel % 2 != 0) return;
        var manager = GameManager.Instance;
        manager.RoadShape = manager.RoadShape == RoadShape.one ? RoadShape.two : RoadShape.one;
    }

    public string GetRoadShape() => GameManager.Instance.RoadShape == RoadShape.one ? "Road1" : "Road2";

    public string GetSunTime() => InGameManager.RoadLevel % 2 == 0 ? "Morning" : "Night";
}

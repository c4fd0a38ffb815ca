using System.Numerics;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Physics;

namespace Skidvale.Road;

public sealed partial class RoadManager
{
    /// <summary>Mask of the road layer, the only layer the one-cell rays see.</summary>
    public const int RoadLayerMask = 1 << LayerMask.Road;

    private readonly List<RoadDirection> turnDirections = new(3);

    /// <summary>The cell size of the size now being laid.</summary>
    public int GetTranslateDistance() => roadSizeType == RoadSizeType.Small_Road ? 3 : 4;

    public RoadDirection GetInverseDirection(RoadDirection _direction) => _direction switch
    {
        RoadDirection.South => RoadDirection.North,
        RoadDirection.North => RoadDirection.South,
        RoadDirection.East => RoadDirection.West,
        RoadDirection.West => RoadDirection.East,
        _ => _direction,
    };

    public List<RoadDirection> GetRoadDirectionList() =>
        new() { RoadDirection.South, RoadDirection.East, RoadDirection.North, RoadDirection.West };

    /// <summary>The unit step of a heading on the grid.</summary>
    public static Vector3 DirectionVector(RoadDirection direction) => direction switch
    {
        RoadDirection.South => new Vector3(0f, 0f, -1f),
        RoadDirection.East => new Vector3(1f, 0f, 0f),
        RoadDirection.North => new Vector3(0f, 0f, 1f),
        RoadDirection.West => new Vector3(-1f, 0f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>The exit wish of the next turn piece: neither the heading nor against the level direction.</summary>
    public RoadDirection GetRandomDirection()
    {
        var list = GetRoadDirectionList();
        list.Remove(GetInverseDirection(levelDirection));
        list.Remove(currentDirection);
        return list[Random.Next(0, list.Count)];
    }

    /// <summary>A direction whose neighbouring cell is free, never the heading nor against the level direction.</summary>
    public RoadDirection GetEnableRandomDirection()
    {
        var list = GetRoadDirectionList();
        if (Blocked(Vector3.UnitX)) list.Remove(RoadDirection.East);
        if (Blocked(-Vector3.UnitX)) list.Remove(RoadDirection.West);
        if (Blocked(Vector3.UnitZ)) list.Remove(RoadDirection.North);
        if (Blocked(-Vector3.UnitZ)) list.Remove(RoadDirection.South);
        list.Remove(GetInverseDirection(levelDirection));
        list.Remove(currentDirection);
        if (list.Count == 0)
        {
            // Boxed in on three sides: turn anyway (ignoring the rays) rather than leave the draw empty.
            list = GetRoadDirectionList();
            list.Remove(GetInverseDirection(levelDirection));
            list.Remove(currentDirection);
            list.Remove(GetInverseDirection(currentDirection));
        }
        return list[Random.Next(0, list.Count)];
    }

    /// <summary>True when <paramref name="_directRoadCount"/> cells beyond the next cell along the heading are free.</summary>
    public bool EnableSpawnDirectRoad(int _directRoadCount)
    {
        if (currentDirection == RoadDirection.Default) return true;
        return !Blocked(DirectionVector(currentDirection), _directRoadCount);
    }

    public Vector3 GetDirPosInRoad_OneCount(RoadDirection _accessDirection) =>
        _accessDirection == RoadDirection.Default ? Vector3.Zero : DirectionVector(GetInverseDirection(_accessDirection));

    /// <summary>The U-turn's move: one cell ahead and one to the side.</summary>
    public Vector3 GetDirPosInRoad_TwoCount(RoadDirection _accessDirection, RoadDirection _extraDirection) =>
        (_accessDirection, _extraDirection) switch
        {
            (RoadDirection.South, RoadDirection.West) => new Vector3(-1f, 0f, 1f),
            (RoadDirection.South, RoadDirection.East) => new Vector3(1f, 0f, 1f),
            (RoadDirection.East, RoadDirection.North) => new Vector3(-1f, 0f, 1f),
            (RoadDirection.East, RoadDirection.South) => new Vector3(-1f, 0f, -1f),
            (RoadDirection.North, RoadDirection.West) => new Vector3(-1f, 0f, -1f),
            (RoadDirection.North, RoadDirection.East) => new Vector3(1f, 0f, -1f),
            (RoadDirection.West, RoadDirection.North) => new Vector3(1f, 0f, 1f),
            (RoadDirection.West, RoadDirection.South) => new Vector3(1f, 0f, -1f),
            _ => Vector3.Zero,
        };

    /// <summary>The side a U-turn shifts to: the free side, toward the level direction when it lies on that axis.</summary>
    public RoadDirection GetUTurnExtraDirection(RoadDirection _accessDirection)
    {
        if (CheckBeforeRoadType(1, RoadType.RTurn) || CheckBeforeRoadType(2, RoadType.RTurn)) return RoadDirection.Default;
        var alongZ = _accessDirection is RoadDirection.South or RoadDirection.North;
        var positive = alongZ ? Vector3.UnitX : Vector3.UnitZ;
        var hitPositive = Blocked(positive);
        var hitNegative = Blocked(-positive);
        var plus = alongZ ? RoadDirection.East : RoadDirection.North;
        var minus = alongZ ? RoadDirection.West : RoadDirection.South;
        if (hitPositive && hitNegative) return RoadDirection.Default;
        if (hitPositive) return minus;
        if (hitNegative) return plus;
        var r = Random.Next(0, 2);
        if (levelDirection == plus) return plus;
        if (levelDirection == minus) return minus;
        return r == 1 ? minus : plus;
    }

    /// <summary>The exit when a right-angle turn may be laid here, else <see cref="RoadDirection.Default"/>.</summary>
    public RoadDirection GetRTurnExtraDirection(RoadDirection _accessDirection, RoadDirection _exitDirection)
    {
        if (_accessDirection == GetInverseDirection(_exitDirection)) return RoadDirection.Default;
        var r = Random.Next(0, 100);
        var side = _accessDirection is RoadDirection.East or RoadDirection.West ? Vector3.UnitZ : Vector3.UnitX;
        if (Blocked(side) || Blocked(-side)) return RoadDirection.Default;
        if (r >= 40) return RoadDirection.Default;
        if (myMaximumRTurnRoadCount >= maximumRTurnRoadCount) return RoadDirection.Default;
        myMaximumRTurnRoadCount += 1;
        return _exitDirection;
    }

    /// <summary>Whether the piece <paramref name="beforeIndex"/> places from the end of the regular list has that kind.</summary>
    public bool CheckBeforeRoadType(int beforeIndex, RoadType _roadType)
    {
        var i = regularRoadList.Count - beforeIndex;
        return beforeIndex >= 1 && i >= 0 && regularRoadList[i].roadType == _roadType;
    }

    /// <summary>Decides a turn piece, moves the cursor onto it and answers the directions of its name.</summary>
    public List<RoadDirection> RandomTranslate(RoadDirection _accessDirection, RoadDirection _exitDirection)
    {
        var cell = GetTranslateDistance();
        if (_exitDirection == _accessDirection)
        {
            var side = GetUTurnExtraDirection(_accessDirection);
            if (side != RoadDirection.Default)
            {
                Transform.Position += GetDirPosInRoad_TwoCount(_accessDirection, side) * cell;
                return new List<RoadDirection> { _accessDirection, _accessDirection, side };
            }
        }
        else
        {
            var extra = GetRTurnExtraDirection(_accessDirection, _exitDirection);
            if (extra != RoadDirection.Default)
            {
                Transform.Position += GetDirPosInRoad_OneCount(_accessDirection) * cell;
                return new List<RoadDirection> { _accessDirection, _exitDirection, _exitDirection };
            }
        }
        var exit = GetEnableRandomDirection();
        Transform.Position += GetDirPosInRoad_OneCount(_accessDirection) * cell;
        return new List<RoadDirection> { _accessDirection, exit };
    }

    /// <summary>Moves the cursor one cell for a straight.</summary>
    public List<RoadDirection> DirectTranslate(RoadDirection _accessDirection, RoadDirection _exitDirection)
    {
        Transform.Position += GetDirPosInRoad_OneCount(_accessDirection) * GetTranslateDistance();
        return new List<RoadDirection> { _accessDirection, _exitDirection };
    }

    /// <summary>Puts the sensor on the next cell along the heading.</summary>
    public void InitRaySensorPosition(RoadDirection _currentDirection)
    {
        raySensor.Position = Transform.Position + DirectionVector(_currentDirection) * GetTranslateDistance();
    }

    /// <summary>Lays one piece at the cursor.</summary>
    public void SpawnRoad(string _roadName, RoadDirection _roadExitDirection, string _listName)
    {
        var road = Pool?.Spawn(_roadName, roadGroupTransform, Transform.Position)?.GetComponent<Road>();
        if (road != null)
        {
            if (road.roadType != RoadType.Straight)
            {
                totalRoadTurnIdex += 1;
                road.TurnIndex = totalRoadTurnIdex;
                road.AddCheckerOriginNumber();
            }
            (_listName == RegularListName ? regularRoadList : levelUpRoadList).Add(road);
        }
        currentDirection = _roadExitDirection;
        InitRaySensorPosition(_roadExitDirection);
    }

    /// <summary>Optional tunnel on even levels, then <paramref name="_directRoadCount"/> straights.</summary>
    public void SpawnInitRoad(int _directRoadCount)
    {
        if (InGameManager.RoadLevel % 2 == 0) SpawnTunnel(roadSizeType + " Tunnel");
        for (var i = 0; i < _directRoadCount; i++) SpawnStraight("", RegularListName);
    }

    /// <summary>Lays one regular stretch: turn pieces separated by runs of straights.</summary>
    public void SpawnRegularRoad(bool _isInit, int _curveRoadCount, int _minimumDirectRoadCount, int _maximumDirectRoadCount, int _maximumRTurnRoadCount)
    {
        if (!_isInit) SpawnInitRoad(2);
        levelDirection = GetEnableRandomDirection();
        LevelDirection = levelDirection;
        maximumRTurnRoadCount = _maximumRTurnRoadCount;
        myMaximumRTurnRoadCount = 0;
        if (_curveRoadCount < 1) return;
        for (var i = 0; i < _curveRoadCount; i++)
        {
            SpawnTurn();
            if (i >= _curveRoadCount - 1) continue;
            if (EnableSpawnDirectRoad(1))
            {
                var k = Random.Next(_minimumDirectRoadCount, _maximumDirectRoadCount + 1);
                for (var n = 0; n < k; n++)
                {
                    if (!EnableSpawnDirectRoad(1)) break;
                    SpawnStraight("", RegularListName);
                }
            }
            else
            {
                SpawnTurn();
            }
        }
    }

    /// <summary>Places the tunnel on the border between the cursor's cell and the next one.</summary>
    public void SpawnTunnel(string _tunnelName)
    {
        if (tunnel != null) return;
        tunnel = Pool?.Spawn(_tunnelName, roadGroupTransform, Transform.Position);
        if (tunnel == null) return;
        var s = roadSizeType switch { RoadSizeType.Big_Road => 2f, RoadSizeType.Small_Road => 1.5f, _ => 0f };
        PlaceAlongHeading(tunnel, s, currentDirection is RoadDirection.East or RoadDirection.West ? 90f : 0f);
    }

    /// <summary>Places the end cap one and a half cells ahead of the cursor.</summary>
    public void SpawnRoadTail(string _roadTailName)
    {
        if (tailRoad != null) return;
        tailRoad = Pool?.Spawn(_roadTailName, roadGroupTransform, Transform.Position);
        if (tailRoad == null) return;
        var s = roadSizeType switch { RoadSizeType.Big_Road => 6f, RoadSizeType.Small_Road => 4.5f, _ => 0f };
        var yaw = currentDirection switch
        {
            RoadDirection.East => 270f,
            RoadDirection.North => 180f,
            RoadDirection.West => 90f,
            _ => 0f,
        };
        PlaceAlongHeading(tailRoad, s, yaw);
    }

    private void PlaceAlongHeading(Runtime.Scene.SceneObject obj, float offset, float yaw)
    {
        if (currentDirection == RoadDirection.Default)
        {
            obj.Transform.Rotation = Quaternion.Identity;
            return;
        }
        obj.Transform.Position = Transform.Position + DirectionVector(currentDirection) * offset;
        obj.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
    }

    private void SpawnTurn()
    {
        var names = RandomTranslate(GetInverseDirection(currentDirection), GetRandomDirection());
        SpawnRoad(PieceName(roadSizeType, names, ""), names[1], RegularListName);
    }

    private void SpawnStraight(string suffix, string listName)
    {
        var names = DirectTranslate(GetInverseDirection(currentDirection), currentDirection);
        SpawnRoad(PieceName(roadSizeType, names, suffix), names[1], listName);
    }

    /// <summary>Size name, one space, the directions joined by "_", then an optional suffix.</summary>
    public static string PieceName(RoadSizeType size, List<RoadDirection> directions, string suffix)
    {
        var name = size + " " + directions[0];
        for (var i = 1; i < directions.Count; i++) name += "_" + directions[i];
        return name + suffix;
    }

    public static string StraightName(RoadSizeType size, RoadDirection access, RoadDirection exit) => $"{size} {access}_{exit}";

    private bool Blocked(Vector3 direction, int cells = 1) =>
        World.Physics.Raycast(raySensor.Position, direction, cells * GetTranslateDistance(), RoadLayerMask, out _);
}

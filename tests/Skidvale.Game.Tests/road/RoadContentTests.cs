/*
 * Checks the generated road content against what the game looks up: pool templates by name, meshes
 * and materials by sheet key. The expected names are built here from the compass directions, apart
 * from RoadContent, so a piece missing on either side shows up. A RoadFixture supplies the world
 * for making templates real and has to exist before GameManager.Instance is used.
 */
using Skidvale.Content.Road;
using Skidvale.Core;
using Skidvale.Road;
using Xunit;

namespace Skidvale.Game.Tests.Road;

public class RoadContentTests
{
    private static readonly RoadDirection[] Compass = { RoadDirection.South, RoadDirection.East, RoadDirection.North, RoadDirection.West };

    /// <summary>
    /// Yields 80 names: four fixed ones, four between-roads, and 36 for each of the two sizes, made
    /// up of four suffixes and eight for each of four directions.
    /// </summary>
    private static IEnumerable<string> NamesTheRulesProduce()
    {
        yield return "Big_Road Start";
        yield return "Gem";
        yield return "BackObject_Tree";
        yield return "BackObject_Cactus";
        foreach (var a in Compass) yield return $"Between_Road {a}_{Inverse(a)}";
        foreach (var size in new[] { "Big_Road", "Small_Road" })
        {
            foreach (var suffix in new[] { " Tunnel", " Tail", " LevelUpChecker_Start", " LevelUpChecker_End" }) yield return size + suffix;
            foreach (var a in Compass)
            {
                yield return $"{size} {a}_{Inverse(a)}";
                yield return $"{size} {a}_{Inverse(a)}_LevelUp";
                foreach (var t in Compass)
                {
                    // Leaves the two directions at right angles to a, since going straight on is
                    // named above and turning back on itself is no corner.
                    if (t == a || t == Inverse(a)) continue;
                    yield return $"{size} {a}_{t}";
                    yield return $"{size} {a}_{a}_{t}";
                    yield return $"{size} {a}_{t}_{t}";
                }
            }
        }
    }

    /// <summary>
    /// Opposite directions lie two apart in the enum, so 3 becomes 5 % 4 = 1. Renumbering
    /// RoadDirection would break this.
    /// </summary>
    private static RoadDirection Inverse(RoadDirection d) => (RoadDirection)(((int)d + 2) % 4);

    [Fact]
    public void Every_name_the_road_asks_for_is_in_the_pool_list_once_with_its_kind()
    {
        var entries = RoadContent.PoolEntries();
        var names = entries.Select(e => e.template.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Both sides are sorted because the order of the pool does not matter. Equality catches a
        // missing name as well as one that nothing asks for.
        Assert.Equal(NamesTheRulesProduce().OrderBy(n => n), names.OrderBy(n => n));

        using var world = new RoadFixture();
        foreach (var e in entries)
        {
            var road = e.template.Instantiate(world.World).GetComponent<Skidvale.Road.Road>();
            var n = e.template.Name;
            // Entries without a Road component have no kind to compare.
            if (road == null) continue;
            var parts = n.Contains(' ') ? n[(n.IndexOf(' ') + 1)..].Split('_') : [];
            // Reads the kind from the name's parts: South_South_East is a U-turn, South_East_East
            // an RTurn, South_East a curve and South_North straight. South_North_LevelUp also has
            // three parts, but no two neighbours are equal, so it falls through to straight.
            var expected = n.EndsWith("Start") ? RoadType.Start
                : parts.Length == 3 && parts[0] == parts[1] ? RoadType.UTurn
                : parts.Length == 3 && parts[1] == parts[2] ? RoadType.RTurn
                : parts.Length == 2 && (RoadDirection)Enum.Parse(typeof(RoadDirection), parts[1]) != Inverse(Enum.Parse<RoadDirection>(parts[0])) ? RoadType.Curve
                : RoadType.Straight;
            Assert.True(expected == road.roadType, $"{n}: {road.roadType}, expected {expected}");
        }
    }

    [Fact]
    public void Every_shape_row_resolves_to_its_mesh_and_materials()
    {
        using var f = new RoadFixture();
        var manager = GameManager.Instance;
        var rows = manager.SheetData!.RoadShapeSheet.dataArray;
        Assert.Equal(32, rows.Count);
        foreach (var row in rows)
        {
            // The key's prefix selects the family: one that starts with "one" belongs to
            // RoadShape.one, any other to RoadShape.two.
            var shape = row.roadShapeKey.StartsWith("one") ? RoadShape.one : RoadShape.two;
            var mesh = manager.FindRoadShapeMesh(shape, row.roadShapeKey);
            Assert.NotNull(mesh);
            var materials = manager.FindRoadShapeMaterial(shape, row.roadShapeKey)!;
            Assert.Equal(row.roadMaterialCount, materials.Count);
            // Each material draws one part of the mesh, so the row's count has to match both the
            // material list and the parts.
            Assert.Equal(row.roadMaterialCount, mesh!.SubMeshCount);
            Assert.All(mesh.SubMeshes, s => Assert.True(s.IndexCount > 0, $"{mesh.Name} has an empty part"));
        }
        // These three are looked up by name alone, so the loop over the rows does not cover them.
        Assert.NotNull(manager.FindBackObjectMaterial("m_back_object_tree"));
        Assert.NotNull(manager.FindBackObjectMaterial("m_back_object_cactus"));
        Assert.NotNull(manager.FindRoadMaterial("m_common_road_fog_line"));
    }

    [Fact]
    public void The_two_families_draw_different_roads()
    {
        var one = RoadContent.Meshes.First(m => m.Name == "mesh_one_big_road_straight");
        var two = RoadContent.Meshes.First(m => m.Name == "mesh_two_big_road_straight");
        Assert.True(one.Bounds.Max.Y > 0.05f, "family one has raised kerbs");
        Assert.True(two.Bounds.Max.Y < 0.05f, "family two lies flat, with shoulders");
        // Family two must be at least as wide as family one, with 0.01 allowed for rounding.
        Assert.True(two.Bounds.Max.X > one.Bounds.Max.X - 0.01f);
        Assert.Contains(two.Colors, c => c.R > 0.9f && c.B < 0.6f);
        // The extra limit on green narrows the ban to yellowish tones: (0.95, 0.9, 0.3) would fail
        // in family one, while a red such as (0.95, 0.3, 0.2) may appear.
        Assert.DoesNotContain(one.Colors, c => c.R > 0.9f && c.B < 0.6f && c.G > 0.7f);
    }
}

/*
 * Checks that the asset catalogue is complete and that its entries can be built. One test looks up
 * a written list of paths, so renaming an asset without updating its users shows up here. The
 * other loads everything registered and builds each template twice.
 */
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Models;

public sealed class CatalogueTests
{
    /// <summary>
    /// Gives 38 paths: 10 fixed ones, 5 for each of the 5 equipment numbers, and 3 monsters. The
    /// numbered paths must follow the same pattern as the registered ones.
    /// </summary>
    public static TheoryData<string> NamedPaths()
    {
        var data = new TheoryData<string>
        {
            "Game/Player/Animations/Player",
            "Game/UI/Map/MapIcon_Enemy", "Game/UI/Map/MapIcon_Friend",
            "Game/Player/UI/Drugs/HP", "Game/Player/UI/Drugs/MP",
            "Game/Player/VFX/Effects/Drugs/HP", "Game/Player/VFX/Effects/Drugs/MP",
            "Game/Player/VFX/Effects/Equip/Equip", "Game/Player/VFX/Effects/Switch",
            "Game/Player/Models/Bows/Arrow/prefab",
        };
        for (var n = 1; n <= 5; n++)
        {
            data.Add($"Game/Player/Models/Costumes/{n}/Prefab");
            foreach (var kind in new[] { "Swords", "Bows", "Maces", "Guns" })
                data.Add($"Game/Player/Models/{kind}/{n}/Prefab");
        }
        for (var n = 1; n <= 3; n++)
            data.Add($"Game/Player/Models/Monsters/{n}/Prefab");
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedPaths))]
    public void Every_path_the_fighter_asks_for_is_registered(string path)
    {
        var world = new ModelWorld();
        Assert.True(world.Assets.Contains(path), path);
    }

    [Fact]
    public void Every_registered_asset_builds_and_templates_build_fresh_copies_that_share_meshes()
    {
        var log = new DebugLog();
        var assets = new AssetCatalog(log);
        ModelWorld.Register(assets);

        // The paths are copied first, so loading cannot disturb the list being walked.
        foreach (var path in assets.Paths.ToList())
        {
            var asset = assets.Load<object>(path);
            Assert.NotNull(asset);
            if (asset is Template template)
            {
                var first = template.Build();
                var second = template.Build();
                Assert.NotSame(first, second);
                var meshes = first.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true).Select(r => r.Mesh);
                var again = second.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true).Select(r => r.Mesh);
                // Compares the meshes pair by pair in hierarchy order: the objects are new for
                // each build, but the meshes must match.
                Assert.Equal(meshes, again);
            }
        }
        // Any log line fails the test, not just errors, so an asset that loads with a mere warning
        // is caught as well.
        Assert.Empty(log.Lines);
    }
}

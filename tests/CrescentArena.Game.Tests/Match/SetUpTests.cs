/*
 * Checks how a match is populated: the number of fighters and pickups, spawn points, sides, bot
 * draws, the user's profile, team records, name plates, cameras and bot names. The tests set
 * preferences through MatchFixture.Start and then inspect the fighters it made, looked up by
 * number or by mode. Fighter 1 is the user and the bots follow. Tests of spawn points and names
 * start a match with a bound of 1, which creates no fighters, and call the controller or its name
 * generator directly.
 */
using System.Numerics;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Match;

public sealed class SetUpTests
{
    private static readonly Vector4 Red = new(1, 0, 0, 1);
    private static readonly Vector4 Green = new(0, 1, 0, 1);

    /// <summary>
    /// The bound is one more than the number of fighters, and the pickups of one kind are half the
    /// bound rounded down: 7 gives 6 fighters and 7 / 2 = 3 swords, bows and maces.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 5)]
    [InlineData(7, 6, 3)]
    [InlineData(3, 2, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(100, 99, 50)]
    public void The_bound_decides_fighters_and_pickups(int bound, int fighters, int perKind)
    {
        var match = MatchFixture.Start(players: bound);

        var gc = match.GC;
        Assert.Equal(fighters, gc.Players!.ChildCount);
        // With a bound of 1 there is not even a user, so MatchFixture.User would throw in such a
        // match.
        Assert.Equal(fighters == 0 ? 0 : 1, match.Fighters.Count(p => p.PlayerMode == "Player"));
        Assert.All(gc.Players.Children, t => Assert.Equal("Player", t.GameObject.Tag));
        // Numbers start at 1 and follow the child order under the Players node, without gaps.
        Assert.Equal(Enumerable.Range(1, fighters), match.Fighters.Select(p => p.InstantiateID));
        Assert.All(gc.Swords!.Children, t => Assert.Equal("_Sword", t.GameObject.Name));
        Assert.All(gc.Bows!.Children, t => Assert.Equal("_Bow", t.GameObject.Name));
        Assert.All(gc.Maces!.Children, t => Assert.Equal("_Mace", t.GameObject.Name));
        Assert.Equal([perKind, perKind, perKind, 0], new[] { gc.Swords.ChildCount, gc.Bows.ChildCount, gc.Maces.ChildCount, gc.Guns!.ChildCount });
        Assert.Equal(0, match.Engine.Log.ErrorCount);
    }

    [Fact]
    public void Spawn_points_lie_in_a_volume_half_a_unit_above_it_drawn_volume_then_x_then_z()
    {
        var match = MatchFixture.Start(players: 1);
        var engine = match.Engine;
        // The low volume spans x 28 to 32 and z −3 to 3, the high one x −31 to −29 and z 9 to 11.
        // The sign of x therefore tells which volume a point came from.
        var low = Volume(engine, new Vector3(30, 0, 0), new Vector3(4, 3, 6));
        var high = Volume(engine, new Vector3(-30, 7, 10), new Vector3(2, 1, 2));
        var gc = match.GC;
        gc.RandomPositions = [low, high];

        for (var i = 0; i < 200; i++)
        {
            var p = gc.RandomPosition();
            var volume = p.X > 0 ? low : high;
            var box = volume.GetComponent<BoxCollider>()!.Bounds;
            Assert.InRange(p.X, box.Min.X, box.Max.X);
            Assert.InRange(p.Z, box.Min.Z, box.Max.Z);
            // The height is taken from the volume's position and not from the top of its box: the
            // low volume reaches up to 1.5, yet its points lie at 0.5.
            Assert.Equal(volume.Transform.Position.Y + 0.5f, p.Y);
        }

        // Reseeding with the same number replays the same draws, so the test can repeat the
        // method's steps by hand. An added draw, or x and z swapped, would shift the sequence and
        // break the match.
        engine.Random.Reseed(77);
        var drawn = gc.RandomPosition();
        engine.Random.Reseed(77);
        var chosen = gc.RandomPositions[engine.Random.Range(0, 1)].GetComponent<BoxCollider>()!.Bounds;
        var x = engine.Random.Range(chosen.Min.X, chosen.Max.X);
        var z = engine.Random.Range(chosen.Min.Z, chosen.Max.Z);
        Assert.Equal(new Vector2(x, z), new Vector2(drawn.X, drawn.Z));
    }

    /// <summary>
    /// Fighters 2 to 5 are the user's team mates and their membership number is the fighter number
    /// minus 2, so fighter 5 has 3. Fighter 21 is on team 1 again but has no membership number, so
    /// the team alone doesn't mark a team mate.
    /// </summary>
    [Theory]
    [InlineData(2, "1", "0")]
    [InlineData(5, "1", "3")]
    [InlineData(6, "2", "null")]
    [InlineData(11, "3", "null")]
    [InlineData(21, "1", "null")]
    public void Team_play_sides_follow_the_fighter_number(int j, string team, string membership)
    {
        // A bound of 22 is the smallest that creates fighter 21.
        var match = MatchFixture.Start(players: 22, prefs: p => p.SetString("PlayMode", "Team"));
        var fighter = match.Fighter(j);
        Assert.Equal(team, fighter.TeamID);
        Assert.Equal(membership, fighter.MembershipNo);
        Assert.Equal("Team", fighter.PlayMode);
    }

    [Fact]
    public void Solo_bots_draw_within_the_limits_and_never_start_with_a_gun()
    {
        var match = MatchFixture.Start(players: 40);
        var bots = match.Fighters.Where(p => p.PlayerMode == "Bot").ToList();

        // A bound of 40 gives 39 fighters, and one of them is the user.
        Assert.Equal(38, bots.Count);
        foreach (var bot in bots)
        {
            Assert.Equal("null", bot.TeamID);
            // Costume and weapon numbers are kept as text, so they are parsed before the range
            // check.
            Assert.InRange(int.Parse(bot.Costume), 1, 5);
            Assert.InRange(int.Parse(bot.Monster), 1, 3);
            Assert.InRange(int.Parse(bot.Mace), 1, 3);
            Assert.InRange(int.Parse(bot.Sword), 1, 5);
            Assert.InRange(bot.Level, 1, 55);
            Assert.Contains(bot.Weapon, new[] { "Sword", "Bow", "Mace" });
            Assert.Equal("DeathKnight", bot.MonsterType);
            Assert.True(bot.AutoUseDrugs);
            Assert.Equal((100000, 100000, 15000, 15000, 5, 5), (bot.HP, bot.FullHP, bot.MP, bot.FullMP, bot.HPDrug, bot.MPDrug));
        }
        // The three allowed kinds must all turn up among the 38 bots, which rules out a draw stuck
        // on one of them.
        Assert.Equal(3, bots.Select(b => b.Weapon).Distinct().Count());
    }

    [Fact]
    public void The_user_comes_from_the_profile_and_is_armed_with_the_chosen_kind_only()
    {
        var match = MatchFixture.Start(players: 2, prefs: p =>
        {
            p.SetString("Weapon", "Bow");
            p.SetString("Bow", "4");
            p.SetInt("Level", 12);
        });
        var user = match.User;

        // The name comes from the fixture's own profile, the rest from the callback. In solo play
        // the user still has team 1, while solo bots have the text "null" as their team.
        Assert.Equal(("Hero", 12, "Bow", "4", "1", "null"), (user.Username, user.Level, user.Weapon, user.Bow, user.TeamID, user.MembershipNo));
        Assert.Equal((false, true, false, false), (user.EquipSword, user.EquipBow, user.EquipMace, user.EquipGun));
        Assert.Equal("_Weapon", user.WeaponObj!.Name);
        Assert.Equal("BowUse", user.WeaponObj.Transform.Parent!.GameObject.Name);
        Assert.Equal("_Costume", user.CostumeObj!.Name);
        // Passes when the costume has no animator as well as when it has a disabled one.
        Assert.False(user.CostumeObj.GetComponent<CrescentArena.Platform.Animation.Animator>() is { Enabled: true });
        Assert.False(user.AutoUseDrugs);
        Assert.True(match.Engine.Find("PlayerUI")!.GetComponent<CrescentArena.Game.Hud.PlayerUI>()!.ctrl!.Is(user));
        // The map camera becomes a child of the user, 20 units up in local space, so it moves
        // along with the user.
        Assert.Same(user.Transform, match.Engine.Find("MapCamera")!.Transform.Parent);
        Assert.Equal(new Vector3(0, 20, 0), match.Engine.Find("MapCamera")!.Transform.LocalPosition);
    }

    /// <summary>
    /// An unknown kind is no error: no weapon object is made and the equip flags all stay false.
    /// </summary>
    [Theory]
    [InlineData("Spear")]
    [InlineData("")]
    public void A_weapon_kind_without_a_socket_leaves_the_user_unarmed(string kind)
    {
        var match = MatchFixture.Start(players: 2, prefs: p => p.SetString("Weapon", kind));
        var user = match.User;

        Assert.Null(user.WeaponObj);
        Assert.Equal((false, false, false, false), (user.EquipSword, user.EquipBow, user.EquipMace, user.EquipGun));
    }

    /// <summary>
    /// Fighter j reads the record Team(j − 2), so Team0 belongs to fighter 2 and Team3 to fighter
    /// 5. Fields are read independently, and a bad or missing one doesn't spoil the others.
    /// </summary>
    [Fact]
    public void Team_mates_read_their_records_field_by_field()
    {
        var match = MatchFixture.Start(players: 6, prefs: p =>
        {
            p.SetString("PlayMode", "Team");
            p.SetString("Team0", "Name:Omar,Level:7,Costume:3,Monster:1,Sword:2,Bow:5,Mace:1,Gun:4,Weapon:Sword");
            p.SetString("Team1", "Name:Zed, Level:seven, Weapon:Mace");
            p.SetString("Team2", "");
            p.SetString("Team3", "Name:Ali, Level: 9 ,Weapon:Bow");
        });

        var omar = match.Fighter(2);
        Assert.Equal(("Omar", 7, "3", "1", "2", "5", "1", "4", "Sword"),
            (omar.Username, omar.Level, omar.Costume, omar.Monster, omar.Sword, omar.Bow, omar.Mace, omar.Gun, omar.Weapon));
        Assert.Equal(("1", "0"), (omar.TeamID, omar.MembershipNo));
        Assert.Equal((true, false, false, false), (omar.EquipSword, omar.EquipBow, omar.EquipMace, omar.EquipGun));

        var zed = match.Fighter(3);
        // "seven" isn't a number, so the level falls to 0, while the weapon after it is still read
        // despite the space before its key. The absent costume field gives an empty text and no
        // costume object.
        Assert.Equal(("Zed", 0, "Mace", ""), (zed.Username, zed.Level, zed.Weapon, zed.Costume));
        Assert.Null(zed.CostumeObj);
        // The record names the kind Mace but holds no mace number, so nothing is equipped.
        Assert.False(zed.EquipMace);

        // A slot never written reads as the first-run record, with a drawn name.
        var unformed = match.Fighter(4);
        Assert.NotEqual("", unformed.Username);
        Assert.Equal((1, "Sword", "1", "1", "2"), (unformed.Level, unformed.Weapon, unformed.Costume, unformed.Monster, unformed.MembershipNo));
        // Spaces around the number in " Level: 9 " are tolerated.
        Assert.Equal(9, match.Fighter(5).Level);
        Assert.Equal(0, match.Engine.Log.ErrorCount);
    }

    /// <summary>
    /// Eight players make seven fighters. In team play 2 to 5 are friends and 6 and 7 are foes, so
    /// both sides occur; in solo play all the bots are foes.
    /// </summary>
    [Theory]
    [InlineData("Solo")]
    [InlineData("Team")]
    public void Name_plates_map_icons_and_floor_rings_show_the_side(string playMode)
    {
        var match = MatchFixture.Start(players: 8, prefs: p => p.SetString("PlayMode", playMode));
        var assets = match.Engine.Assets;
        // The templates are built just to learn the names their icons carry, which are then used
        // to find them among a fighter's children.
        var enemyIcon = assets.Load<Template>("Game/UI/Map/MapIcon_Enemy")!.Build().Name;
        var friendIcon = assets.Load<Template>("Game/UI/Map/MapIcon_Friend")!.Build().Name;

        foreach (var fighter in match.Fighters)
        {
            var plate = NamePlate(fighter);
            var icons = fighter.Transform.Children.Select(t => t.GameObject.Name).Where(n => n == enemyIcon || n == friendIcon).ToList();
            Assert.Equal(fighter.Username, plate.Value);
            var ring = fighter.Transform.Children.Single(t => t.GameObject.Name == SideRing.Name).GameObject;
            Assert.True(ring.ActiveInHierarchy);
            var ringColor = ring.GetComponent<MeshRenderer>()!.Material!.Color;
            if (fighter.PlayerMode == "Player")
            {
                Assert.Equal(Vector4.One, plate.Color);
                Assert.Equal(SideRing.UserColor, ringColor);
                // The user has a white plate and a ring colour of their own, but no map icon.
                Assert.Empty(icons);
                continue;
            }
            var friend = playMode == "Team" && fighter.InstantiateID <= 5;
            Assert.Equal(friend ? Green : Red, plate.Color);
            Assert.Equal(friend ? SideRing.FriendColor : SideRing.FoeColor, ringColor);
            // Comparing the whole list also catches a second icon or one of the wrong side.
            Assert.Equal([friend ? friendIcon : enemyIcon], icons);
        }
    }

    [Fact]
    public void The_user_keeps_the_follow_camera_and_bots_lose_theirs()
    {
        var match = MatchFixture.Start(players: 4);
        match.Run(1);

        var camera = match.User.Transform.FindDeep("PlayerCamera");
        Assert.NotNull(camera);
        var ui = match.Engine.FindWithTag("UI")!.GetComponent<CrescentArena.Platform.UI.Canvas>()!;
        // The interface canvas has to point at the user's own camera object. Bots must have no
        // such camera left beneath them.
        Assert.Same(camera.GameObject, ui.WorldCamera);
        Assert.Equal(1f, ui.PlaneDistance);
        Assert.All(match.Fighters.Where(f => f.PlayerMode == "Bot"), b => Assert.Null(b.Transform.FindDeep("PlayerCamera")));
    }

    [Fact]
    public void Bot_names_come_from_entries_1_to_148()
    {
        var match = MatchFixture.Start(players: 1);
        var generator = match.GC.nameGenerator!;

        // The table has 151 entries, but draws cover 1 to 148. Entry 0 is the text "null", whereas
        // entry 50 is a real null reference.
        Assert.Equal(151, generator.names.Length);
        Assert.Equal(("null", "Ahmed", "Oscar", null, "William", "Airscape", "Airscape", "Exzone", "Masterdoom", "Exback"),
            (generator.names[0], generator.names[1], generator.names[49], generator.names[50], generator.names[51],
             generator.names[105], generator.names[107], generator.names[148], generator.names[149], generator.names[150]));

        // With 148 possible entries, 20,000 draws hit a given one about 135 times, so an expected
        // name is practically certain to appear.
        var drawn = new HashSet<string?>();
        for (var i = 0; i < 20000; i++)
            drawn.Add(generator.Generate());
        Assert.DoesNotContain("null", drawn);
        Assert.DoesNotContain("Masterdoom", drawn);
        Assert.DoesNotContain("Exback", drawn);
        // Generate can return null, through entry 50, so its callers have to cope with a bot
        // without a name.
        Assert.Contains(null, drawn);
        Assert.Contains("Exzone", drawn);
        Assert.Contains("Ahmed", drawn);
    }

    /// <summary>
    /// Takes the first child of the fighter's canvas as the plate, so this depends on the order of
    /// the canvas's children.
    /// </summary>
    private static CrescentArena.Platform.UI.Text NamePlate(Player fighter) =>
        fighter.PlayerCanvas!.Transform.GetChild(0).GameObject.GetComponent<CrescentArena.Platform.UI.Text>()!;

    /// <summary>
    /// Builds a spawn volume like the fixture's: a trigger box centred on the given position,
    /// spawned into the running engine.
    /// </summary>
    private static GameObject Volume(CrescentArena.Platform.Hosting.Engine engine, Vector3 position, Vector3 size)
    {
        var go = new GameObject("Volume");
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return engine.Spawn(go);
    }
}

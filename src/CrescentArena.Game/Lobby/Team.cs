using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Lobby.Interface;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// Team forming: a short pretend search, then four computer team-mates drawn at random, stored in
/// "Team0" to "Team3" for the match and stood beside the user with name tags and weapons.
/// Switching the play mode again dissolves the team.
/// </summary>
public sealed class Team : Behaviour
{
    /// <summary>Template of a mate's name tag.</summary>
    public const string MemberNamePath = "Game/Player/UI/Team/MemberName";

    /// <summary>The weapon kinds a mate may start with.</summary>
    public static readonly string[] StartingKinds = ["Sword", "Bow", "Mace"];

    /// <summary>The four places where mates stand, in slot order.</summary>
    public Transform[] pos = [];

    /// <summary>Whole seconds searched.</summary>
    public Text? TimerText;

    /// <summary>The weapon template loaded last.</summary>
    public Template? Weapon;

    /// <summary>A search runs.</summary>
    public bool Searching;

    /// <summary>Seconds searched so far.</summary>
    public float SearchTimer;

    /// <summary>Length of this search, seconds.</summary>
    public float SearchTimerLimit;

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    /// <summary>The match search, which must not run at the same time.</summary>
    public Fight? fight;

    /// <summary>Weapon kind drawn for the mate being made.</summary>
    public string _Weapon = "";

    /// <summary>The shared record-field lookup.</summary>
    public static string bring(string data, string index) => RecordField.Read(data, index);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Searching)
            return;
        SearchTimer += Engine.Time.DeltaTime;
        if (ProfileKeys.Language.Get(Engine.Prefs) is "English" or "Arabic")
            SetText(TimerText, Number((int)SearchTimer));
        if (SearchTimer >= SearchTimerLimit)
        {
            Add();
            GC?.windows?.Interface();
            Searching = false;
        }
    }

    /// <summary>Starts a search when solo; dissolves the team otherwise.</summary>
    public void Button()
    {
        GC?.ClickSound?.Play();
        GC?.PageSound?.Play();
        if (ProfileKeys.PlayMode.Get(Engine.Prefs) != "Solo")
        {
            Out();
            return;
        }
        if (fight is { Searching: true })
        {
            GC?.Notice("Wait for the match search to end", "انتظر حتى ينتهي البحث عن مباراة");
            return;
        }
        if (Searching)
            return;
        Searching = true;
        SearchTimerLimit = Engine.Random.Range(1, 6);
        SetText(TimerText, Number(0));
        GC?.windows?.TeamSearch();
    }

    /// <summary>Aborts the search.</summary>
    public void Cancel()
    {
        GC?.ClickSound?.Play();
        GC?.PageSound?.Play();
        Rest();
        GC?.windows?.Interface();
        GC?.Notice("Canceled", "تم الإلغاء");
    }

    /// <summary>Stops the search silently.</summary>
    public void Rest()
    {
        Searching = false;
        SearchTimer = 0f;
        SearchTimerLimit = 0f;
    }

    /// <summary>Draws, stores and stands up the four mates.</summary>
    public void Add()
    {
        var prefs = Engine.Prefs;
        ProfileKeys.PlayMode.Set(prefs, "Team");
        for (var i = 0; i < pos.Length; i++)
        {
            var slot = pos[i];
            if (slot is null)
                continue;
            var level = Engine.Random.Range(1, ProfileKeys.LevelsLimit.Get(prefs));
            var name = DrawName();
            var costume = Engine.Random.Range(1, ProfileKeys.CostumesLimit.Get(prefs));
            var monster = Engine.Random.Range(1, ProfileKeys.MonstersLimit.Get(prefs));
            var numbers = new Dictionary<string, int>
            {
                ["Sword"] = Engine.Random.Range(1, ProfileKeys.SwordsLimit.Get(prefs)),
                ["Bow"] = Engine.Random.Range(1, ProfileKeys.BowsLimit.Get(prefs)),
                ["Mace"] = Engine.Random.Range(1, ProfileKeys.MacesLimit.Get(prefs)),
                ["Gun"] = Engine.Random.Range(1, ProfileKeys.GunsLimit.Get(prefs)),
            };
            _Weapon = StartingKinds[Engine.Random.RangeExclusive(0, StartingKinds.Length)];
            var record = RecordString.Of(
                RecordString.Comma,
                (RecordFields.Name, name),
                (RecordFields.Level, Number(level)),
                (RecordFields.Costume, Number(costume)),
                (RecordFields.Monster, Number(monster)),
                (RecordFields.Sword, Number(numbers["Sword"])),
                (RecordFields.Bow, Number(numbers["Bow"])),
                (RecordFields.Mace, Number(numbers["Mace"])),
                (RecordFields.Gun, Number(numbers["Gun"])),
                (RecordFields.Weapon, _Weapon));
            ProfileKeys.Team(i).Set(prefs, record);
            StandUp(slot, i, bring(record.Text, RecordFields.Costume), name, Number(numbers[_Weapon]));
        }
        GC?.Notice("Joined Team", "تم الإنضمام لفريق");
        Rest();
    }

    /// <summary>Dissolves the team: the mates leave the lobby and the next match is solo.</summary>
    public void Out()
    {
        foreach (var slot in pos)
            if (slot is not null && slot.ChildCount > 0)
                Engine.Destroy(slot.GetChild(0).GameObject);
        ProfileKeys.PlayMode.Set(Engine.Prefs, "Solo");
        Rest();
        GC?.Notice("Out Team", "خرجت من الفريق", englishForOthers: true);
    }

    // An empty or missing name is drawn again; the generator holds only a few of those.
    private string DrawName()
    {
        var generator = GC?.GetComponent<NameGenerator>();
        for (var attempt = 0; attempt < 16; attempt++)
        {
            var name = generator?.Generate();
            if (!string.IsNullOrEmpty(name))
                return name;
        }
        return "Bot";
    }

    private void StandUp(Transform slot, int index, string costume, string name, string weaponNumber)
    {
        var model = LobbyModels.Costume(Engine, costume, slot);
        if (model is null)
            return;
        model.GetComponent<Animator>()?.SetInteger(LobbyController.TeamPos, index + 1);
        if (Engine.Assets.Load<Template>(MemberNamePath) is { } tagTemplate)
        {
            var tag = Engine.Instantiate(tagTemplate, slot);
            tag.Transform.SetParent(model.Transform, keepWorld: true);
            if (tag.Transform.ChildCount > 0 && tag.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
                label.Value = name;
        }
        LobbyModels.Arm(Engine, model, _Weapon, weaponNumber);
        Weapon = Engine.Assets.Load<Template>(FighterModels.WeaponPath(_Weapon, weaponNumber) ?? "");
    }
}

using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Lobby.Interface;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// The store: six categories browsed one item at a time with a 3D preview; buying with gold,
/// equipping a bought item, and choosing the weapon kind a match starts with.
/// </summary>
public sealed class Store : Behaviour
{
    /// <summary>The categories, in the order their buttons stand.</summary>
    public static readonly string[] Categories = ["Costume", "Monster", "Sword", "Bow", "Mace", "Gun"];

    /// <summary>Key of the shown item.</summary>
    public string ID = "";

    /// <summary>The current category.</summary>
    public string Type = "Costume";

    /// <summary>The shown item's record.</summary>
    public string data = "";

    /// <summary>Its name.</summary>
    public string Name = "";

    /// <summary>Its state: "Purchased" or "NotPurchased".</summary>
    public string State = "";

    /// <summary>Its number field.</summary>
    public int ItemNumber;

    /// <summary>The number being browsed, from 1.</summary>
    public int CurrentItemNumber;

    /// <summary>Its price in gold.</summary>
    public int Price;

    /// <summary>The item name.</summary>
    public Text? NameText;

    /// <summary>The item price.</summary>
    public Text? PriceText;

    /// <summary>Price and buy button, for items not bought.</summary>
    public GameObject? PurchaseWindow;

    /// <summary>Equip controls, for bought items.</summary>
    public GameObject? EquipmentWindow;

    /// <summary>The equip button.</summary>
    public GameObject? EquipButton;

    /// <summary>The marker of the equipped item.</summary>
    public GameObject? EquipedButton;

    /// <summary>Makes the category the default weapon kind.</summary>
    public GameObject? SetWeaponDefaultButton;

    /// <summary>Preview place for costumes and monsters.</summary>
    public Transform? pos;

    /// <summary>Preview place of monster forms, which stand taller than a costume; empty uses <see cref="pos"/>.</summary>
    public Transform? MonsterPos;

    /// <summary>Preview place of the current weapon category.</summary>
    public Transform? WeapPos;

    /// <summary>Preview place of swords.</summary>
    public Transform? SwordPos;

    /// <summary>Preview place of bows.</summary>
    public Transform? BowPos;

    /// <summary>Preview place of guns.</summary>
    public Transform? GunPos;

    /// <summary>Preview place of maces.</summary>
    public Transform? MacePos;

    /// <summary>The preview model.</summary>
    public GameObject? Item;

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    private static bool IsWeapon(string type) => type is "Sword" or "Bow" or "Mace" or "Gun";

    /// <summary>Category: costumes.</summary>
    public void Costume() => Category("Costume", null);

    /// <summary>Category: monster forms.</summary>
    public void Monster() => Category("Monster", null);

    /// <summary>Category: swords.</summary>
    public void Sword() => Category("Sword", SwordPos);

    /// <summary>Category: bows.</summary>
    public void Bow() => Category("Bow", BowPos);

    /// <summary>Category: maces.</summary>
    public void Mace() => Category("Mace", MacePos);

    /// <summary>Category: guns.</summary>
    public void Gun() => Category("Gun", GunPos);

    /// <summary>Back to the category's first item.</summary>
    public void Rest()
    {
        if (Type == ProfileKeys.Weapon.Get(Engine.Prefs))
            SetWeaponDefaultButton?.SetActive(false);
        CurrentItemNumber = 0;
        Next();
    }

    /// <summary>The next item of the category, when there is one.</summary>
    public void Next() => Browse(1);

    /// <summary>The previous item of the category, when there is one.</summary>
    public void Previous() => Browse(-1);

    /// <summary>Buys the shown item when the gold suffices; an item already owned is never charged again.</summary>
    public void Buy()
    {
        GC?.ClickSound?.Play();
        var prefs = Engine.Prefs;
        if (State != "NotPurchased")
        {
            GC?.Notice("You already own it", "أنت تملكه بالفعل");
            return;
        }
        if (ProfileKeys.Gold.Get(prefs) < Price)
        {
            GC?.Notice("Sorry you do not have enough coins", "عفوًا أنت لا تملك ما يكفي من العملات");
            return;
        }
        ProfileKeys.Gold.Add(prefs, -Price);
        // Only the state changes: name, number, price and a monster's type stay as stored.
        var record = new RecordString(data).With(RecordFields.State, "Purchased");
        ItemKey(CurrentItemNumber)?.Set(prefs, record);
        Data();
        GC?.CoinsSound?.Play();
        GC?.Notice("Buying succeeded", "تم الشراء");
    }

    /// <summary>Equips the shown item.</summary>
    public void Equip()
    {
        GC?.ClickSound?.Play();
        LobbyModels.Equipped(Type)?.Set(Engine.Prefs, Number(CurrentItemNumber));
        Data();
        GC?.Notice("Was Equiped", "تم التجهيز");
    }

    /// <summary>Makes the current weapon category the kind a match starts with.</summary>
    public void SetWeaponDefault()
    {
        ProfileKeys.Weapon.Set(Engine.Prefs, Type);
        GC?.ClickSound?.Play();
        GC?.Notice("Done", "تم");
        SetWeaponDefaultButton?.SetActive(false);
    }

    /// <summary>Removes the preview and gives the lobby its main panel back, rebuilt from the profile.</summary>
    public void Close()
    {
        Engine.Destroy(Item);
        Item = null;
        if (GC?.windows is { } windows)
            windows.OpenStore = false;
        GC?.Interface?.Set();
        GC?.windows?.Interface();
    }

    // The record of an item of the current category; null for a number the profile has no record for.
    private RecordKey? ItemKey(int number) => ProfileKeys.Find(Type + Number(number)) as RecordKey;

    private void Category(string type, Transform? weaponPlace)
    {
        Type = type;
        if (weaponPlace is not null)
            WeapPos = weaponPlace;
        SetWeaponDefaultButton?.SetActive(IsWeapon(type));
        Rest();
    }

    private void Browse(int by)
    {
        GC?.ClickSound?.Play();
        var number = CurrentItemNumber + by;
        if (ItemKey(number)?.Get(Engine.Prefs).Text.Contains("Name", StringComparison.Ordinal) == true)
        {
            CurrentItemNumber = number;
            DestroyOld();
            Data();
            InstantiateNew();
        }
        else
        {
            GC?.Notice("There is no more", "لا يوجد المزيد");
        }
    }

    private void DestroyOld()
    {
        Engine.Destroy(Item);
        Item = null;
        if (GC?.Interface is { } panel)
        {
            Engine.Destroy(panel.Costume);
            panel.Costume = null;
        }
    }

    private void Data()
    {
        var prefs = Engine.Prefs;
        ID = Type + Number(CurrentItemNumber);
        data = ItemKey(CurrentItemNumber)?.Get(prefs).Text ?? "";
        var record = new RecordString(data);
        Name = record.Field(RecordFields.Name);
        State = record.Field(RecordFields.State);
        ItemNumber = record.IntField(RecordFields.Number);
        Price = record.IntField(RecordFields.Price);
        SetText(NameText, Name);
        var forSale = State == "NotPurchased";
        PurchaseWindow?.SetActive(forSale);
        EquipmentWindow?.SetActive(!forSale);
        if (forSale)
        {
            SetText(PriceText, Number(Price));
            return;
        }
        var equipped = LobbyModels.Equipped(Type)?.Get(prefs) == Number(CurrentItemNumber);
        EquipButton?.SetActive(!equipped);
        EquipedButton?.SetActive(equipped);
    }

    private void InstantiateNew()
    {
        var parent = IsWeapon(Type) ? WeapPos : Type == "Monster" ? MonsterPos ?? pos : pos;
        if (parent is null)
            return;
        var path = "Game/Player/Models/" + Type + "s/" + Number(CurrentItemNumber) + "/Prefab";
        Item = FighterModels.Attach(Engine, path, parent);
    }
}

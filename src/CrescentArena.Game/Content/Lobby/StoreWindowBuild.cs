/*
 * Builds the store window by hand and wires it to one Store component, which gets the booth's
 * places, the changing texts and the panels it switches between. The component has to exist before
 * the buttons, as their actions are its methods. The left column shows the booth's picture over
 * the browsing arrows; the other holds the tabs, the purchase and equipment panels and the closing
 * buttons. The window is returned hidden, so the caller has to activate it.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The store window under the top bar: from the reading start, the booth's picture with the item's
/// name between browsing arrows under it, then six category tabs, either the price with the buy
/// button or the equip controls, the default-weapon button and the close button.
/// </summary>
public static class StoreWindowBuild
{
    public static GameObject Build(GameObject canvas, Windows windows, OutGameController gc, StoreBooth booth, bool rightToLeft)
    {
        var window = UiBuild.Node("Store", canvas, UiAnchor.Center, new Vector2(0, 66), new Vector2(1000, 540));
        UiBuild.Panel(window, Palette.Panel, 22f);
        window.AddComponent<CanvasGroup>();
        window.AddComponent<UiAnimator>().ShowOnEnable = true;
        UiBuild.Label(window, "Title", StoreEnglish, StoreArabic, UiAnchor.Top, new Vector2(0, 14), new Vector2(940, 44), TextScale.Title, bold: true)
            .Color = Palette.Gold;

        var store = window.AddComponent<Store>();
        store.GC = gc;
        store.pos = booth.CostumePreview;
        store.MonsterPos = booth.MonsterPreview;
        // The indexes follow the booth's order of places: sword, bow, mace, gun. A new order there
        // has to be matched here.
        store.SwordPos = booth.WeaponPreviews[0];
        store.BowPos = booth.WeaponPreviews[1];
        store.MacePos = booth.WeaponPreviews[2];
        store.GunPos = booth.WeaponPreviews[3];
        // Starts the current weapon place at the sword's; it has to come after SwordPos is set, or
        // it would copy an unset value.
        store.WeapPos = store.SwordPos;

        // The columns of 440 and 500 with the gap of 20 fill the 960 exactly, so widening one
        // means narrowing the other.
        var body = UiBuild.Row(window, "Body", UiAnchor.Top, new Vector2(0, 70), new Vector2(960, 450), 20);
        var showcase = UiBuild.Column(body.GameObject, "Showcase", UiAnchor.Center, Vector2.Zero, new Vector2(440, 450), 12);
        showcase.Justify = LayoutJustify.Center;
        // Four units larger than the picture on each side, which leaves a rim. With the gap of 12
        // and the item row's 84 the column needs 338 + 12 + 84 = 434 of its 450.
        var frame = UiBuild.Node("PreviewFrame", showcase.GameObject, UiAnchor.Center, Vector2.Zero, StoreBooth.ViewSize + new Vector2(8, 8));
        UiBuild.Panel(frame, Palette.Field, 14f).RaycastTarget = false;
        LobbyUi.Picture(frame, "Preview", UiAnchor.Center, Vector2.Zero, StoreBooth.ViewSize).Texture = booth.Picture;

        // No gap between the parts: two arrows of 64, the name's 296 and a padding of 8 at both
        // ends make exactly 440.
        var item = UiBuild.Row(showcase.GameObject, "Item", UiAnchor.Center, Vector2.Zero, new Vector2(440, 84), 0);
        item.Padding = UiPadding.Symmetric(8, 0);
        item.Justify = LayoutJustify.Start;
        UiBuild.Panel(item.GameObject, Palette.Field, 16f).RaycastTarget = false;
        // The shortcut goes with the side of the button: the left one's key for the left arrow.
        LobbyUi.Arrow(item.GameObject, "StorePrevious", previous: true, new Vector2(64, 72), store.Previous).ShortcutAction = rightToLeft ? Controls.StoreRight : Controls.StoreLeft;
        store.NameText = UiBuild.Text(item.GameObject, "ItemName", "", UiAnchor.Center, Vector2.Zero, new Vector2(296, 60), TextScale.Title, bold: true);
        // The mirror of the previous arrow. This one comes last in the row, so it stands on the
        // right when reading left to right and takes StoreRight; in Arabic it stands on the left
        // and takes StoreLeft.
        LobbyUi.Arrow(item.GameObject, "StoreNext", previous: false, new Vector2(64, 72), store.Next).ShortcutAction = rightToLeft ? Controls.StoreLeft : Controls.StoreRight;

        var controls = UiBuild.Column(body.GameObject, "Controls", UiAnchor.Center, Vector2.Zero, new Vector2(500, 450), 16);
        // Paired by index with the tab texts and with the category names in Store. All three need
        // the same order, or a tab would open another category than it names.
        Action[] pick = [store.Costume, store.Monster, store.Sword, store.Bow, store.Mace, store.Gun];
        var tabs = UiBuild.Column(controls.GameObject, "Categories", UiAnchor.Center, Vector2.Zero, new Vector2(460, 106), 6);
        // Two rows of three: r = 0 takes categories 0 to 2, r = 1 takes 3 to 5. A seventh category
        // would get no tab without changing these bounds.
        for (var r = 0; r < 2; r++)
        {
            var row = UiBuild.Row(tabs.GameObject, "CategoryRow" + r, UiAnchor.Center, Vector2.Zero, new Vector2(460, 50), 10);
            for (var i = r * 3; i < (r + 1) * 3; i++)
            {
                var (english, arabic) = Categories[i];
                // The full name reaches the Store's own category names, used for the object's
                // name; the plain Categories above holds the captions.
                UiBuild.Button(row.GameObject, Game.Lobby.Store.Categories[i] + "Tab", english, arabic, new Vector2(140, 50), pick[i]);
            }
        }

        // This panel and the equipment panel are each 150 high, and the column has room for one:
        // tabs 106, panel 150, default-weapon button 52, close button 60 and four gaps of 16 make
        // 432 of 450. Neither is hidden here; that is left to the Store.
        var purchase = UiBuild.Node("PurchaseWindow", controls.GameObject, UiAnchor.Center, Vector2.Zero, new Vector2(450, 150));
        var priceRow = UiBuild.Row(purchase, "PriceRow", UiAnchor.Top, new Vector2(0, 6), new Vector2(400, 50), 12);
        priceRow.Direction = TextDirection.LeftToRight;
        LobbyUi.Mark(priceRow.GameObject, "Coin", UiAnchor.Center, Vector2.Zero, 34f, Palette.Gold);
        store.PriceText = UiBuild.Text(priceRow.GameObject, "Price", "", UiAnchor.Center, Vector2.Zero, new Vector2(180, 46), TextScale.Title, TextAlign.Start, bold: true);
        store.PriceText.Direction = TextDirection.LeftToRight;
        store.PriceText.Color = Palette.Gold;
        UiBuild.Button(purchase, "BuyButton", BuyEnglish, BuyArabic, UiAnchor.Bottom, new Vector2(0, -14), new Vector2(260, 72), store.Buy, Palette.Accept)
            .ShortcutAction = Controls.StoreGet;
        store.PurchaseWindow = purchase;

        var equipment = UiBuild.Node("EquipmentWindow", controls.GameObject, UiAnchor.Center, Vector2.Zero, new Vector2(450, 150));
        var equip = UiBuild.Button(equipment, "EquipButton", EquipEnglish, EquipArabic, UiAnchor.Top, new Vector2(0, 10), new Vector2(260, 72), store.Equip, Palette.Accept);
        // The same shortcut as the buy button, so one key serves whichever of the two panels is
        // up.
        equip.ShortcutAction = Controls.StoreGet;
        store.EquipButton = equip.GameObject;
        // Only a framed caption, with no action. It has the place and size of the equip button, so
        // the two should not show together.
        var equipped = UiBuild.Node("EquipedButton", equipment, UiAnchor.Top, new Vector2(0, 10), new Vector2(260, 72));
        UiBuild.Panel(equipped, Palette.Field, 14f).BorderColor = Palette.Gold;
        UiBuild.Label(equipped, "Caption", EquippedEnglish, EquippedArabic, UiAnchor.Center, Vector2.Zero, new Vector2(240, 60), TextScale.Body, bold: true)
            .Color = Palette.Gold;
        store.EquipedButton = equipped;
        store.EquipmentWindow = equipment;
        var weaponDefault = UiBuild.Button(controls.GameObject, "SetWeaponDefaultButton", DefaultWeaponEnglish, DefaultWeaponArabic,
            new Vector2(360, 52), store.SetWeaponDefault);
        weaponDefault.ShortcutAction = Controls.StoreStartWith;
        store.SetWeaponDefaultButton = weaponDefault.GameObject;

        // The close button keeps to the bottom whether or not the default-weapon button shows.
        UiBuild.Node("Spacer", controls.GameObject, UiAnchor.Center, Vector2.Zero, Vector2.Zero).AddComponent<LayoutElement>().Flexible = 1f;
        // Back presses this button, which leads to windows.Interface.
        LobbyUi.BackPresses(window, UiBuild.Button(controls.GameObject, "CloseButton", CloseEnglish, CloseArabic, new Vector2(220, 60), windows.Interface));
        // Hidden only once everything is wired; activating it later is what ShowOnEnable on its
        // animator responds to.
        window.SetActive(false);
        return window;
    }
}

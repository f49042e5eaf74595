/*
 * Photographs the phone, a girl's menus, her outfits and several loose collection pieces, all in
 * one game started from the mid-game save. Take prepares the player's progress, then runs Photos,
 * Menus, Outfits and Pieces in turn on that game. The four share the screen and the static data,
 * so what one step opens, closes or changes is there for the next. Pieces lays out its own pages
 * and fills them by hand instead of going through a window.
 */
using Brim.Backend;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Client.Content.Catalogue;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Comics;
using Brim.Client.Girls.Emotions;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Jigsaw;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Outfits;
using Brim.Client.Girls.Phone;
using Brim.Client.Girls;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The phone and the viewer, a girl's menus and outfits, and the pieces of the collection that nothing opens.</summary>
internal sealed class CollectionTour : ITour
{
    private const int Comic = 901;
    private const int Picnic = 902;

    /// <summary>
    /// Read through StaticData.Data on every use instead of being cached, so Store and Mara follow
    /// whichever data is current, and edits made here reach the screens that read the same objects.
    /// </summary>
    private static StaticData Store => StaticData.Data;

    private static GirlStaticData Mara => Store.Girls[0];

    public void Take(Photographer photographer)
    {
        // This setup decides what the later pictures can show: two opened photos (8 and Comic), a
        // gallery size of 10, eight facts, a gift and two gem upgrades. Picnic is left unopened
        // here. Changing an entry can alter pictures in several of the methods below.
        using var game = photographer.Start(Saves.MidGame, play =>
        {
            play.OpenPhoto(8);
            play.OpenPhoto(Comic);
            play.Player.GallerySize = 10;
            play.Player.Facts.UnionWith([new(1, 1), new(1, 2), new(1, 4), new(2, 1), new(2, 2), new(2, 3), new(2, 4), new(2, 5)]);
            play.BuyGift(1, play.Content.girl[1].gifts.Keys.First());
            play.UpgradeGemSkill(1, GemType.Red, force: false);
            play.Player.GemUpgrades.Add(new GemUpgrade(1, GemType.Blue, 5));
        });

        Photos(photographer, game);
        Menus(photographer, game);
        Outfits(photographer, game);
        Pieces(photographer, game);
    }

    private static void Photos(Photographer photographer, HeadlessGame game)
    {
        photographer.Shoot(game.OpenPhone(), "phone", after: 2);
        photographer.Shoot(game.Press<UIPhoneWindow>("photoFilter"), "phone-filter");
        // Escape dismisses the filter before the photo is pressed. The next line does the same
        // with the viewer and also runs the game for 1, so the phone has time to return before its
        // button is used.
        photographer.Shoot(game.Escape().Press<UIPhoneWindow>("photos.1"), "viewer");
        photographer.Shoot(game.Escape().Run(1).Press<UIPhoneWindow>("updateGalleryButtonScrollbar"), "slots", after: 1.2f);
        game.Escape();
        // Memory is bought and the phone window shown again through its controller, not through
        // OpenPhone as above. The offset of 1000 is set before the shot so that the list is
        // photographed scrolled down.
        Store.BuyPhoneMemory(16);
        UIManager.Instance.ShowWindow<UIPhoneController>();
        game.WaitFor<UIPhoneWindow>().Field<ScrollView>("scroll").Offset = 1000;
        photographer.Shoot(game, "phone-alone", after: 2);

        // One data object serves three popups. The "locked" picture uses a copy made by the with
        // expression, so comic itself keeps its own lockPhoto value.
        var comic = NewPhotoPopupData.Of(Store.FindPhoto(Comic)!);
        photographer.ShootPopup(game, "new-photo", GirlPopups.NewPhotoPopup, comic);
        photographer.ShootPopup(game, "comic", GirlPopups.PhotoPopup, comic);
        photographer.ShootPopup(game, "animated", GirlPopups.PhotoPopup, NewPhotoPopupData.Of(Store.FindPhoto(8)!));
        photographer.ShootPopup(game, "locked", GirlPopups.PhotoPopup, comic with { lockPhoto = true });

        // The message must go before NewPhotoPopupData.Of is called, so that the data is built for
        // a photo with no message in the store. The removal lasts, so anything later in this game
        // that needs Picnic's message has to run above this line.
        Store.Messages.RemoveAll(message => message.PhotoId == Picnic);
        photographer.ShootPopup(game, "promoted", GirlPopups.PhotoPopup, NewPhotoPopupData.Of(Store.FindPhoto(Picnic)!));
    }

    private static void Menus(Photographer photographer, HeadlessGame game)
    {
        // The visit to girl 1 comes first, so the menu popups open in the course of a visit. Each
        // popup is escaped before the next one is shown, which keeps one girl's menu from lying
        // over the other's.
        game.Visit(1);
        UIPopupManager.Instance.ShowPopup(GirlPopups.GirlMenuPopup, Mara, weight: 1);
        photographer.Shoot(game, "girl");
        photographer.Shoot(game.Press<UIGirlMenuPopup>("_menuButtons.1"), "gifts");
        game.Escape();
        UIPopupManager.Instance.ShowPopup(GirlPopups.GirlMenuPopup, Store.Girls[1], weight: 1);
        photographer.Shoot(game.Press<UIGirlMenuPopup>("_menuButtons.2"), "affection");
        game.Escape();

        foreach (var tab in (MenuButtonType[])[MenuButtonType.Overview, MenuButtonType.Personality])
        {
            // The same menu also exists as a window that opens directly on a tab. The tab's enum
            // value, in lower case, ends the picture's name, as in "window-overview".
            UIManager.Instance.ShowWindow<UIGirlMenuController, MenuButtonType>(tab);
            photographer.Shoot(game, $"window-{tab}".ToLowerInvariant());
        }
    }

    private static void Outfits(Photographer photographer, HeadlessGame game)
    {
        UIManager.Instance.ShowWindow<UIOutfitController, GirlStaticData>(Mara);
        photographer.Shoot(game, "outfits");
        photographer.Shoot(game.Press<UIOutfitWindow>("cards.1"), "outfit-locked");
        photographer.Shoot(game.Press<UIOutfitWindow>("cards.0").Press<UIOutfitWindow>("viewButton"), "outfit-view");

        // Index 1 is the second entry of Mara's outfits. Both popups receive the same data, so the
        // pictures differ only by popup.
        var outfit = NewPhotoPopupData.Of(Mara, Mara.Outfits[1]);
        photographer.ShootPopup(game, "new-outfit", GirlPopups.NewPhotoPopup, outfit);
        photographer.ShootPopup(game, "outfit-preview", GirlPopups.PhotoPopup, outfit);
    }

    private static void Pieces(Photographer photographer, HeadlessGame game)
    {
        var zone = Store.Zones[0];
        // The out variables are assigned while Kit.Column's arguments are evaluated, before Show
        // is entered, so the fill callback can use every element.
        Show("rows", Kit.Column(
            Kit.View(out UIGirlProfile profile),
            Kit.View(out UIGirlElement present),
            Kit.View(out UIGirlElement asleep),
            Kit.View(out UIGirlElement stranger),
            Kit.View(out UIMessageElement message),
            Kit.Row(Kit.View(out UIOutfitElement card))), () =>
        {
            profile.Initialize(Mara);
            present.Init(Mara, zone, callback: null);
            // The state is written to the shared girl before Init is called with her, since the
            // element is filled from that object. The change stays in the store after this
            // picture.
            Store.Girls[2].State = GirlState.NotAvaliable;
            asleep.Init(Store.Girls[2], zone, callback: null);
            stranger.Init(Store.Girls[^1], zone, callback: null);
            message.Init(Store.FindPhoto(Comic)!.Message!, callback: null, isLocked: false);
            card.Init(Mara, OutfitType.ADDITIONAL_1, _ => { });
            card.CreateGirl(Mara);
        });

        var emotions = ResourceManager.Instance.GetEmotionDatabase()!.Emotions;
        // The first row holds one face for each emotion, two to a line; the generator below it
        // cuts the first photo with 10 pieces opened, 2 of them passed as new.
        Show("jigsaw", Kit.Column(Kit.Grid(2, [.. emotions.Select(Face)]), Kit.Point().High(720).With(out PieceGenerator jigsaw)),
            () => jigsaw.GeneratePuzzle(Store.Photos[0].Photo!, openedCount: 10, newOpenedCount: 2));

        // The comic builds its own element, so its owner is placed in the row here and Init waits
        // for the callback, when the page is already on screen.
        var page = Store.FindPhoto(Comic)!.GetComics()!.Create<UIComicsElement>();
        Show("comic-playing", Kit.Row(page.Owner), () => page.Init(onEnded: null, ComicsGroup.SECOND));

        // Adds the page to the UI root before calling fill, so elements are initialised while
        // attached. Destroying it after the shot keeps the pages from piling up on one another.
        void Show(string name, SceneObject pieces, Action fill)
        {
            var screen = UIManager.Instance.Owner.AddChild(Kit.Page(pieces));
            fill();
            photographer.Shoot(game, name, after: 1);
            screen.Destroy();
        }
    }

    /// <summary>
    /// Stacks the blank face at the bottom and one stretched image per stage above it. Each image
    /// has its own AnimationElement, so the stages play as separate layers; an emotion without
    /// stages gives the bare face.
    /// </summary>
    private static SceneObject Face(Emotion emotion) =>
        Kit.Stack([Kit.Picture($"girl_{emotion.GirlId}_blank_face").Stretch(), .. emotion.Stages.Select(stage =>
        {
            var part = Kit.Picture(out Image image).Stretch();
            part.Add(new AnimationElement(image)).Init(stage, onComplete: null);
            return part;
        })]).Sized(400).Placed(Align.Center).Rounded();
}

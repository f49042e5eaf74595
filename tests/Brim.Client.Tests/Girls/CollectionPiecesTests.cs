/*
 * Checks self-contained collection widgets by building them straight under
 * UIManager.Instance.Owner, advancing game time with Run or RunUntil, and reading their state. The
 * preview and outfit-order checks skip the screen and call their functions directly. xUnit makes a
 * new instance for each test or data row, so each one starts its own HeadlessGame from the
 * mid-game save, and Dispose ends it. The tests change StaticData.Data in place, which is why they
 * need that running game even when no window is opened.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Client.Content.Catalogue;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Comics;
using Brim.Client.Girls.Emotions;
using Brim.Client.Girls.Jigsaw;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Outfits;
using Brim.Client.Girls.Phone;
using Brim.Client.Match3;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Drawing;

namespace Brim.Client.Tests.Girls;

/// <summary>The parts of the collection that no screen uses yet.</summary>
public sealed class CollectionPiecesTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.MidGame);

    private static GirlStaticData Mara => StaticData.Data.Girls[0];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_comic_runs_through_earlier_chapters_plays_on_by_itself_and_ends_at_a_tap_on_its_last_item()
    {
        // Counted rather than flagged, so the final check also shows that the tap at half a second
        // did not end the comic and that the end is reported once.
        var ends = 0;
        var comic = StaticData.Data.FindPhoto(901)!.GetComics()!.Create<UIComicsElement>(UIManager.Instance.Owner);
        comic.Init(() => ends++, ComicsGroup.SECOND);

        game.Run(0.5f).Tap(Vector2.Zero);
        Assert.Equal((1, 0), (Alpha("panel_2"), Alpha("panel_3")));

        game.RunUntil(() => Alpha("words_4") > 0).Tap(Vector2.Zero);
        Assert.Equal((1, true), (ends, comic.IsDestroyed));

        float Alpha(string name) => comic.Owner.Find(name)!.Require<Graphic>().Alpha;
    }

    [Theory]
    [InlineData(EmotionDuration.Onse, EmotionEndFrame.FirstFrame, "0123210", 1)]
    [InlineData(EmotionDuration.Onse, EmotionEndFrame.LastFrame, "0123", 1)]
    [InlineData(EmotionDuration.Loop, EmotionEndFrame.FirstFrame, "0123210123210", 0)]
    [InlineData(EmotionDuration.StayLastFrame, EmotionEndFrame.FirstFrame, "03", 0)]
    public void An_emotion_steps_through_its_sheet(EmotionDuration duration, EmotionEndFrame end, string frames, int completions)
    {
        // The record starts at frame 0 and grows only when the frame changes, so a frame held over
        // many game frames is one digit and a jump shows as such: "03" means 0 straight to 3. This
        // needs single-digit frame numbers.
        var (seen, completed) = ("0", 0);
        var element = UIManager.Instance.Owner.AddChild(Kit.Picture(out Image image)).Add(new AnimationElement(image));
        element.Init(
            new EmotionStage { FrameRate = 4, Duration = duration, EndFrame = end, StartOffset = 1, DelayBetweenFrames = 0.1f },
            _ => completed++);

        game.FrameEnded += () => seen += seen[^1] - '0' == element.Frame ? "" : element.Frame;
        game.Run(2.9f);

        Assert.Equal((frames, completions), (seen, completed));
    }

    [Fact]
    public void Jigsaw_edges_fit_and_new_pieces_fly_in_one_after_another()
    {
        // Twelve pieces in rows of four. Touching edges must have opposite enum values, so that a
        // tab meets a hole: piece 5 is checked against 6 on its right and 9 below. Pieces 3, 7 and
        // 11 end a row and 8 to 11 form the last, so their outer edges must be 0.
        var cuts = JigsawCut.Grid(perLine: 4, lines: 3);
        Assert.All(cuts.Index(), entry =>
        {
            var (index, cut) = entry;
            Assert.Equal(index % 4 == 3 ? 0 : -(int)cuts[index + 1].Left, (int)cut.Right);
            Assert.Equal(index >= 8 ? 0 : -(int)cuts[index + 4].Top, (int)cut.Bottom);
            Assert.Equal((index % 4 == 0, index < 4), (cut.Left == JigsawEdge.Straight, cut.Top == JigsawEdge.Straight));
        });

        var jigsaw = UIManager.Instance.Owner.AddChild(Kit.Point()).Add<PieceGenerator>();
        // Of the opened pieces 0 to 5, the last two, 4 and 5, are new. After 0.35 seconds 4 has
        // begun to appear while 5 still has zero scale; by 0.85 seconds 5 is in place. Grey starts
        // at index 6, the first unopened piece.
        jigsaw.GeneratePuzzle(Mara.Icon!, openedCount: 6, newOpenedCount: 2);
        var pieces = jigsaw.Owner.Children.ToList();
        game.Run(0.35f);
        Assert.Equal([5], pieces.Index().Where(piece => piece.Item.Scale == Vector2.Zero).Select(piece => piece.Index));
        game.Run(0.5f);
        Assert.Equal(new Vector2(-85, 85), pieces[5].Position);
        Assert.Equal(6, pieces.FindIndex(piece => piece.GetInChildren<Image>()!.IsGrey));
    }

    [Fact]
    public void The_profile_card_replays_a_date_unless_she_was_the_last_one_asked()
    {
        var card = View.Create<UIGirlProfile>(UIManager.Instance.Owner);
        card.Initialize(Mara);
        (Mara.AllowFarm, StaticData.Data.Profile.LastFarmGirlId) = (true, Mara.Id);
        game.Press<UIGirlProfile>("_replayButton");
        Assert.False(game.Shows<UIBasePopup>());

        // With another id stored the same press must lead somewhere; either a popup or the match-3
        // window counts.
        StaticData.Data.Profile.LastFarmGirlId = 0;
        game.Press<UIGirlProfile>("_replayButton").RunUntil(() => game.Shows<UIBasePopup>() || game.Shows<UIMatch3Window>());
    }

    [Fact]
    public void Only_the_pictures_of_given_gifts_show_and_they_fade_in_from_nothing()
    {
        var pictures = UIManager.Instance.Owner.AddChild(Kit.Row(Kit.Picture(out Image given), Kit.Picture(out Image wanted)));
        var gifts = pictures.Add(new UIGiftsController
        {
            Pictures = new() { data = [new() { giftId = 1, image = given }, new() { giftId = 2, image = wanted }] },
        });

        // Gift 3 is owned but has no picture, so the controller must cope with an id that it
        // cannot match.
        gifts.Init([new() { Id = 1, Owned = true }, new() { Id = 2 }, new() { Id = 3, Owned = true }]);
        gifts.DOFade(1, duration: 1);
        game.Run(0.2f);

        Assert.Equal((true, false), (given.Owner.IsActive, wanted.Owner.IsActive));
        // A fifth of the way through a one-second fade; the range leaves the easing open but rules
        // out a start at full alpha.
        Assert.InRange(given.Alpha, 0.1f, 0.5f);
    }

    [Fact]
    public void Texts_are_cut_at_a_word_and_outfits_gather_round_the_worn_one()
    {
        var fifty = new string('a', 50);
        // Fifty characters pass whole. With a space at index 52 the text is cut there, keeping
        // "bc"; with no space to cut at, 52 characters are cut to 51.
        Assert.Equal([fifty, fifty + "bc...", fifty + "b..."],
            ((string[])[fifty, fifty + "bc d", fifty + "bc"]).Select(UIMessageElement.Preview));

        var outfits = Enumerable.Range(0, 6)
            .Select(id => new GirlOutfitInfo { Id = id, Item = new(), IsAvailable = id < 3 }).ToList();
        var girl = new GirlStaticData { Outfits = outfits, CurrentOutfit = outfits[0] };
        // Outfit 0 is worn and lands in the middle; the rest go alternately left and right: 1
        // left, 2 right, 3 left, 4 right, 5 left.
        Assert.Equal([5, 3, 1, 0, 2, 4], OutfitOrder.SortOutfitsOld(girl).Select(outfit => outfit.Id));
    }
}

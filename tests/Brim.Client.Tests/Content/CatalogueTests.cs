/*
 * Checks how ResourceManager merges the built-in and downloaded catalogues, and which assets its
 * entries then yield. A test writes its files and both catalogues through the fixture, calls Init,
 * and only then asks for resources or adds requesters to an image. Failed lookups show up as null
 * results and as lines in Logged, which several tests read from its end, so the order of their
 * calls matters.
 */
using Brim.Client.Content.Catalogue;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Templates;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;

namespace Brim.Client.Tests.Content;

public sealed class CatalogueTests : ContentFixture
{
    private static ResourceManager Resources => ResourceManager.Instance;

    [Fact]
    public void Downloaded_entries_replace_built_in_ones_and_authoring_faults_do_not_stop_the_start()
    {
        // Of the downloaded entries for coin the later one, among the gifts, wins. Within the
        // built-in catalogue the first gem is kept and the clash logged, while the second promo
        // silently replaces the first. pin_1 is no longer found once the downloaded Girls list
        // comes in. The null entry and the one without an Id are passed over.
        Catalogues("""
            Items: [{ Id: coin, Path: old }, { Id: gem, Path: first }, null, { Path: nameless }]
            Gems: [{ Id: gem, Path: second }]
            Crosspromo: [{ IconResource: { Id: promo, Path: first } }, { IconResource: { Id: promo, Path: second } }]
            Girls: [{ MapIcon: { Id: pin_1, Path: pin } }]
            """, """
            BaseResources: [{ Id: coin, Path: newer }]
            Girls: [{ MapIcon: { Id: pin_2, Path: pin }, Gifts: [{ Id: coin, Path: newest }] }]
            """);

        Resources.Init();

        string[] ids = ["coin", "gem", "promo", "pin_1", "pin_2"];
        Assert.Equal(["newest", "first", "second", null, "pin"],
            ids.Select(id => Resources.GetBaseResource<BaseResourceData>(id, true)?.Path));
        Assert.Contains("gem", Assert.Single(Logged, line => line.Contains("twice")));
    }

    [Fact]
    public void A_copied_sound_or_effect_keeps_everything_but_its_atlas()
    {
        var sound = new SoundResourceData { Id = "pop", Bundle = "sfx", AtlasName = "sheet", Volume = 0.5f, Offset = 2 }.Copy();
        var effect = new VisualEffectResourceData { Id = "burst", Path = "fx/burst", AtlasName = "sheet", Duration = 3 }.Copy();

        Assert.Equal(("pop", "sfx", null, 0.5f, 2f), (sound.Id, sound.Bundle, sound.AtlasName, sound.Volume, sound.Offset));
        Assert.Equal(("burst", "fx/burst", null, 3f), (effect.Id, effect.Path, effect.AtlasName, effect.Duration));
    }

    [Fact]
    public void An_entry_yields_its_own_kind_of_asset_and_no_other()
    {
        // The catalogue below writes its paths with backslashes, and they must still find this
        // file and the template registered with a slash.
        Write("UI/icons/atlas_main.atlas.svg",
            """<svg xmlns="http://www.w3.org/2000/svg"><svg id="coin" viewBox="0 0 8 8"/></svg>""");
        Engine.Assets.Templates.Register("Effects/Spark", () => new SceneObject("spark"));
        Catalogues("""
            Items: [{ Id: coin, Path: UI\icons\coin, AtlasName: atlas_main, Type: Sprite }, { Id: icons, Type: SpriteAtlas }]
            VisualEffects: [{ Id: spark, Path: Effects\Spark, Type: Gameobject, Duration: 2 }]
            """, "{}");
        Resources.Init();
        List<object?> answers = [];

        Resources.GetResourceAsync<Sprite>("coin", answers.Add);
        Resources.GetResourceAsync<Sprite>("spark", answers.Add);
        Resources.GetResourceAsync<SpriteAtlas>("icons", answers.Add);
        Resources.GetResourceAsync<Sprite>("unknown", answers.Add);

        // Four requests bring only two answers, so a caller cannot rely on its callback being run
        // when a lookup fails.
        Assert.Equal(["coin", null], answers.Select(answer => answer?.ToString()));
        Assert.Equal("spark", Resources.GetResource<Template>("spark")!.Create().Name);
        Assert.Null(Resources.GetResource<Sprite>("spark"));
        Assert.Contains("Resource with id spark has incorrect data\n Id: spark", Logged[^1]);
        Assert.Null(Resources.GetResource<Sprite>(null));
        // The null id leaves nothing between the two spaces in the message.
        Assert.EndsWith("Resource with id  wasn't found", Logged[^1]);
    }

    [Fact]
    public void An_image_fills_itself_from_the_catalogue_or_an_atlas_but_not_from_a_bundle_that_is_not_in()
    {
        Write("icons.atlas.svg", """<svg xmlns="http://www.w3.org/2000/svg"><svg id="coin" viewBox="0 0 8 8"/></svg>""");
        Catalogues("""
            Items: [{ Id: coin, Path: coin, AtlasName: icons, Type: Sprite }, { Id: late, Path: a, Bundle: b, Type: Sprite }]
            """, "{}");
        Resources.Init();
        var (atlases, fromAtlas) = (new AtlasHolder(Engine.Assets.Load<SpriteAtlas>("icons")!), new ImageRequester());
        // The requester needs its atlas holder and picture name before it is added to an image.
        fromAtlas.Init(atlases, "coin");
        Component[] requesters = [new ResourceRequester("coin"), new ResourceRequester("late"), fromAtlas];

        Assert.Equal(["coin", null, "coin"], requesters.Select(PictureFilledBy));
        // Must come before the request for "gem", which logs such a line itself. The image whose
        // bundle is not in stays empty without one.
        Assert.DoesNotContain(Logged, line => line.StartsWith("Can't", StringComparison.Ordinal));
        Assert.Null(atlases.RequestImage("gem"));
        Assert.Equal("Can't find sprite: gem", Logged[^1]);
    }

    private string? PictureFilledBy(Component requester)
    {
        // The image is added before the requester, and its sprite is read at once, with no frame
        // run in between.
        var image = Engine.Scene.Create("picture").Add<Image>();
        image.Owner.Add(requester);
        return image.Sprite?.ToString();
    }
}

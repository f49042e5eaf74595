/*
 * Checks the sound played when energy is spent and the picture used for a photo without a
 * catalogue entry. The constructor writes a tiny sound, a picture and a catalogue through the
 * content fixture, and only then initialises the resource and sound managers.
 */
using Brim.Client.Content.Catalogue;
using Brim.Client.Content.Sound;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Tests.Content;

namespace Brim.Client.Tests.Core;

/// <summary>What the model's records take from the catalogue.</summary>
public sealed class ModelAssetTests : ContentFixture
{
    public ModelAssetTests()
    {
        // Spending energy shows a tooltip, which a feature answers; without this the test passed only after another had run.
        GameFeatures.Register();
        Write("drop.sound.yaml", "{ length: 1, tracks: { a: { instrument: sine, notes: a4 } } }");
        Write("secret.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");
        Catalogues("", """
            BaseResources:
              - { Id: quest_secret_reward, Path: secret, Type: Sprite }
            SoundsGroups:
              - SoundResources:
                  - { Id: use_power, Path: drop, Type: Sound }
            """);
        ResourceManager.Instance.Init();
        SoundManager.Instance.Init();
    }

    /// <summary>
    /// Energy drops from 5 to 4 in all three cases and reaches the profile each time; only loading
    /// done and no active match lets the sound start.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Spent_energy_is_heard_only_in_the_menus(bool isLoaded, bool isInMatch, bool isHeard)
    {
        var game = MainInterface.Instance;
        (game.IsLoadingComplete, game.PlayerData.Match3Data.IsMatch3Active) = (isLoaded, isInMatch);
        StaticData.Data.Profile.CurrentEnergy = 5;
        var heard = false;
        // The listener must be attached before the energy changes, or the start would be missed.
        SoundManager.Instance.Owner.Find("SoundSource0")!.Require<SoundSource>().OnStartPlay.Add(() => heard = true);

        game.PlayerData.MainData.EnergyCount = 4;
        Engine.Tick(0.1f);

        Assert.Equal((4, isHeard), (StaticData.Data.Profile.CurrentEnergy, heard));
    }

    [Fact]
    public void A_photo_that_the_catalogue_lacks_shows_the_secret_reward()
    {
        var photo = new PhotoStaticData { IconPhotoResId = "lost_icon", PhotoResId = "lost" };

        // Neither id is in the catalogue, so a width of 8, from the viewBox of secret.svg,
        // identifies the fallback.
        Assert.All([photo.Icon, photo.Photo], picture => Assert.Equal(8, picture?.Size.X));
    }
}

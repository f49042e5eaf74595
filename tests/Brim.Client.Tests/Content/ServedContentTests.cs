/*
 * Starts a headless game, asks for each sprite and sound of its catalogue, and checks that none
 * comes back empty.
 */
using Brim.Client.Content.Catalogue;
using Brim.Harness;
using Brim.Platform.Assets;
using Brim.Platform.Audio;

namespace Brim.Client.Tests.Content;

public sealed class ServedContentTests
{
    [Fact]
    public void Every_picture_and_sound_in_the_served_catalogue_arrives_with_its_bundle()
    {
        using var game = HeadlessGame.Start();
        var entries = ResourceManager.Instance.Entries
            .Where(entry => entry.Type is ResourceType.Sprite or ResourceType.Sound).ToList();
        var answers = new Dictionary<string, object?>();

        // Answers may come later, so they are gathered by id and counted. Add throws if an id is
        // answered twice.
        foreach (var entry in entries)
        {
            if (entry.Type == ResourceType.Sprite)
                entry.GetResourceAsync<Sprite>(sprite => answers.Add(entry.Id!, sprite));
            else
                entry.GetResourceAsync<AudioClip>(clip => answers.Add(entry.Id!, clip));
        }

        game.RunUntil(() => answers.Count == entries.Count, seconds: 60);
        // With no entries the wait would end at once and the null check would pass, so one known
        // picture must be present.
        Assert.Contains("girl_1_icon", answers.Keys);
        Assert.DoesNotContain(answers, answer => answer.Value is null);
    }
}

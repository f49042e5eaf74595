using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>The world while it is being read, with what every reader needs: names, texts and rewards.</summary>
internal sealed class WorldDraft
{
    private readonly HashSet<string> textKeys = [];

    public SRIStaticData Content { get; } = new();

    public List<TextRow> Texts { get; } = [];

    public Dictionary<string, string> VoiceLines { get; } = [];

    public List<Flaw> Flaws { get; } = [];

    public Names Items { get; } = new("item");

    public Names Girls { get; } = new("woman");

    public Names Guests { get; } = new("guest");

    public Names Photos { get; } = new("photo");

    private const string Languages = "English | Russian | Japanese | Chinese";

    /// <summary>Adds a text written as "English | Russian | Japanese | Chinese", and returns its key.</summary>
    public string Text(string key, Entry text) => Text(key, text.Text, text.Where);

    /// <inheritdoc cref="Text(string, Entry)"/>
    public string Text(string key, string text, string where)
    {
        var languages = text.Split('|');
        if (languages.Length > 4 || text.AsSpan().ContainsAny('\t', '\n'))
            throw new WorldException(where, "a text has four languages, and neither tabs nor line breaks");
        if (!textKeys.Add(key))
            throw new WorldException(where, $"the text \"{key}\" is written twice");

        // The languages are told apart by their order alone, so a short text cannot say which one it lacks.
        var row = TextRow.From(key, languages);
        Texts.Add(row);
        if (languages.Length < 4)
            Flaws.Add(new Flaw(where, $"\"{key}\" has {languages.Length} of the four languages: {Languages}"));
        else
            Flaws.AddRange(row.Faults().Select(fault => new Flaw(where, fault)));
        return key;
    }

    /// <summary>Reads a map from item names to counts.</summary>
    public IEnumerable<(int Item, int Count)> Stacks(Entry map) => map.Items.Select(stack => (Items.OfKey(stack), stack.Int));

    /// <summary>Reads a map such as <c>{ coins: 100, rainbow: 2, girl: wren, photo: comic }</c>.</summary>
    public IEnumerable<Reward> Rewards(Entry map) => map.Items.Select(reward => reward.Name switch
    {
        "coins" => new Reward(QuestRewardType.SoftCurrency, 0, reward.Int),
        "crystals" => new Reward(QuestRewardType.HardCurrency, 0, reward.Int),
        "secret" => new Reward(QuestRewardType.Secret, 0, reward.Int),
        "girl" => new Reward(QuestRewardType.Girl, Girls[reward], 1),
        "guest" => new Reward(QuestRewardType.Girl, Guests[reward], 1),
        "photo" => new Reward(QuestRewardType.Photo, Photos[reward], 1),
        _ => new Reward(QuestRewardType.Item, Items.OfKey(reward), reward.Int),
    });

    /// <summary>Reads an entry such as <c>shell: { min: 1, max: 2, chance: 0.75 }</c>.</summary>
    public Drop Drop(Entry drop) => drop["min"].Int <= drop["max"].Int
        ? new Drop(Items.OfKey(drop), drop.Find("chance")?.Number ?? 1, drop["min"].Int, drop["max"].Int)
        : throw drop.Error("\"min\" is above \"max\"");
}

/// <summary>Something that the player is given. The id is that of the item, woman or photo.</summary>
internal readonly record struct Reward(QuestRewardType Type, int Id, int Count);

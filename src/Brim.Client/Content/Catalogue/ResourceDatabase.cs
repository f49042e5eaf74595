namespace Brim.Client.Content.Catalogue;

/// <summary>A catalogue as it is written. Its lists only keep order; any of them, and any entry, may be left out.</summary>
public sealed class ResourceDatabase
{
    public List<BaseResourceData?>? BaseResources;
    public List<SoundsDataListWrapper?>? SoundsGroups;
    public List<VisualEffectResourceData?>? VisualEffects;
    public List<GirlResourceData?>? Girls;
    public List<BaseResourceData?>? Items;
    public List<BaseResourceData?>? Gems;
    public List<BaseResourceData?>? Promos;
    public List<BaseResourceData?>? Events;
    public List<BaseResourceData?>? PuzzleEvent;
    public List<CrosspromoResourceData?>? Crosspromo;
    public List<BaseResourceData?>? DungeonEvent;

    /// <summary>The cross-promotions' entries, which alone may repeat an id of the built-in catalogue.</summary>
    public IEnumerable<BaseResourceData?> CrosspromoEntries() =>
        Flatten(Crosspromo, promo => [promo.PhotoResource, promo.IconResource, promo.GameResource]);

    /// <summary>
    /// Every entry, in the order in which a later one replaces an earlier. Map icons count only when downloaded.
    /// </summary>
    public IEnumerable<BaseResourceData?> Entries(bool isDownloaded) =>
    [
        .. BaseResources ?? [],
        .. CrosspromoEntries(),
        .. Flatten(Girls, girl =>
        [
            girl.Icon, isDownloaded ? girl.MapIcon : null, girl.MatchSprite,
            .. girl.Emotions ?? [], .. girl.Gifts ?? [], .. girl.DressedGifts ?? [], .. girl.Photos ?? [], .. girl.Prefabs ?? [],
        ]),
        .. Items ?? [], .. Gems ?? [], .. Events ?? [], .. PuzzleEvent ?? [], .. DungeonEvent ?? [], .. Promos ?? [],
        .. Flatten(SoundsGroups, group => group.SoundResources ?? []),
        .. VisualEffects ?? [],
    ];

    private static IEnumerable<BaseResourceData?> Flatten<T>(List<T?>? groups, Func<T, IEnumerable<BaseResourceData?>> entries) =>
        (groups ?? []).OfType<T>().SelectMany(entries);

    /// <summary>A named group of sounds.</summary>
    public sealed class SoundsDataListWrapper
    {
        public string? GroupTitle;
        public List<SoundResourceData?>? SoundResources;
    }
}

/// <summary>The entries of one girl.</summary>
public sealed class GirlResourceData
{
    public string? Name;
    public BaseResourceData? Icon;
    public BaseResourceData? MapIcon;
    public BaseResourceData? MatchSprite;
    public List<BaseResourceData?>? Prefabs;
    public List<BaseResourceData?>? Emotions;
    public List<BaseResourceData?>? Gifts;
    public List<BaseResourceData?>? DressedGifts;
    public List<BaseResourceData?>? Photos;
}

/// <summary>The entries of one cross-promotion.</summary>
public sealed class CrosspromoResourceData
{
    public string? Name;
    public BaseResourceData? GameResource;
    public BaseResourceData? IconResource;
    public BaseResourceData? PhotoResource;
}

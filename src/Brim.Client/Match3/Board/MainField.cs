using Brim.Client.Match3.Effects;
using Brim.Client.Match3.Rules;
using Brim.Client.UI;

namespace Brim.Client.Match3.Board;

/// <summary>
/// The board, which serves one match after another. All that takes time on it is a routine of its own, so that the end of a match
/// ends all of it. This part holds the cells and the gems.
/// </summary>
public sealed partial class MainField : View
{
    private const float DESTROY_GEM_TIME = 0.07f;
    private const float CREATE_GEM_TIME = 0.2f;
    private const float DROP_DOWN_GEM_TIME = 0.3f;

    /// <summary>The first cell's middle, from the middle of the screen's lower edge: where the backdrop has its frame.</summary>
    private static readonly Vector2 Origin = new(-387, 1016);

    private readonly Dictionary<Place, FieldCell> cells = [];
    private readonly List<GemElement> gemsPool = [];
    private SceneObject backgroundTransform = null!;
    private ChainCounter chainCounter = null!;
    private MatchGameMode mode;
    private Match3Data match = new();
    private GirlStaticData girl = null!;

    /// <summary>The match record's own power-ups, which the board lets go of when the match ends.</summary>
    private Dictionary<PowerUpType, PowerUp> powerUps = [];

    private GemScoring scoring = null!;
    private GemDraw draw = null!;
    private Routine? building;

    public HexGrid Grid { get; } = new(7, 7);

    public IReadOnlyCollection<FieldCell> Cells => cells.Values;

    private static Match3GameplayManager Manager => Match3GameplayManager.Instance;

    private static StaticData Store => StaticData.Data;

    private IEnumerable<GemElement> Gems => cells.Values.Select(cell => cell.CurrentGem).OfType<GemElement>();

    /// <summary>Builds the board of the match that has just been set up. It takes input once it is full.</summary>
    public void Init(MatchGameMode mode)
    {
        EndGame(spawnFX: false);
        var player = MainInterface.Instance.PlayerData;
        (this.mode, match, girl) = (mode, player.Match3Data, player.MainData.SelectedGirl!);
        powerUps = match.PowerUps;
        scoring = new GemScoring(Store, girl, player.MainData.SelectedPowerUp);
        var flirt = Store.GetUserSkill(UserSkillType.Flirt)?.CurrentUpgradeLevel;
        draw = new GemDraw(match.Gems, flirt, total => Chance.Range(0, total));
        WarmPictures();
        PrepareBackgroundCells();
        building = AsyncUtil.Execute(PrepareGems(), this, () => match.Interactable = true);
    }

    public void EndGame(bool spawnFX)
    {
        StopRoutines();
        (touchMode, isComplimentActiveDestroy, match.Interactable) = (TouchFieldMode.NotTouching, false, false);
        needToDestroyGems.Clear();
        ClearSelection();
        Clear(spawnFX);
        powerUps = [];
        if (!spawnFX)
            VisualEffectManager.Existing?.RemoveAllEffects();
    }

    public FieldCell GetCell(Place place) =>
        cells.GetValueOrDefault(place) ?? throw new InvalidOperationException("You trying to get unexisting cell");

    /// <summary>The cell at a cube position, if the board reaches so far.</summary>
    public FieldCell? GetCell(Vector3 position) => cells.GetValueOrDefault(Place.Of(position));

    /// <summary>Puts a gem on a cell at once, in place of the one that may be there.</summary>
    public void PutGem(Place place, Gem info, GemColor color = GemColor.None)
    {
        var cell = GetCell(place);
        if (cell.CurrentGem is { } old)
            Remove(old, spawnFX: false);

        var gem = GetFreeGem();
        gem.Init(info, color);
        gem.MoveTo(cell);
        gem.Appear();
    }

    protected override SceneObject Layout() =>
        Kit.Area(new SceneObject("Cells").Pin(0.5f, 0, Origin).As(out backgroundTransform), Kit.View(out chainCounter))
            .With(new SafeArea()).Layered(BoardLayers.Cells);

    private GemElement? GemAt(Place place) => GetCell(place).CurrentGem;

    private void PrepareBackgroundCells()
    {
        foreach (var place in Grid.Places)
        {
            cells[place] = new FieldCell { Place = place, CanSpawnPowerUps = Grid.IsInUpperHalf(place) };
            backgroundTransform.AddChild(cells[place].Build());
        }

        SetCellsLinks();
        TrySpawnCompliment();
        PrepareRainbowGemLocation();
    }

    private void SetCellsLinks()
    {
        foreach (var cell in cells.Values)
        {
            foreach (var direction in Enum.GetValues<GemLocation>())
                cell.SubCells[direction] = cells.GetValueOrDefault(cell.Place.Step(direction));
        }
    }

    private GemElement GetFreeGem()
    {
        if (gemsPool.Find(gem => gem.IsFree) is { } free)
            return free;

        var made = Create<TweenGemElement>();
        made.OnStartTouch += TouchFirstGem;
        made.OnTouch += LinkOrUnlinkGem;
        made.OnUntouch += UnTouchGem;
        made.OnClick += OnGemClick;
        gemsPool.Add(made);
        return made;
    }

    private void Remove(GemElement gem, bool spawnFX)
    {
        draw.Release(gem.Info.Type);
        gem.DestroyGem(spawnFX);
    }

    private void Clear(bool spawnFX)
    {
        foreach (var gem in Gems)
            Remove(gem, spawnFX);
        backgroundTransform.DestroyChildren();
        cells.Clear();
        gemsPool.Clear();
    }

    // A picture is blank until its pixels are made, and these are first needed in the middle of a move.
    private void WarmPictures()
    {
        var superGems =
            from super in Store.Gems.Where(gem => gem.Type.IsSuperGem)
            from plain in match.Gems.Where(gem => gem.Type.IsColourGem)
            select GemElement.IconOf(super, plain.Color);
        string[] ids =
        [
            .. match.Gems.Select(gem => gem.IconResourceId), .. superGems, .. EffectTemplates.Pictures,
            "board_cell_lit", "board_cell_linked", "board_counter",
        ];
        foreach (var id in ids)
            ResourceManager.Instance.GetResource<Sprite>(id)?.Warm(Engine.Current.Screen.PixelsPerUnit);
    }
}

using Brim.Client.Match3.Effects;
using Brim.Client.Match3.Rules;
using Brim.Client.UI;

namespace Brim.Client.Match3.Board;

/// <summary>A gem on the board: its picture, its link to the gem before it, and what the pointer does to it.</summary>
public abstract partial class GemElement : View, IPressHandler, IHoverHandler
{
    // Well short of half the distance to a neighbour, so that a drag along the edge between two gems catches neither.
    private const float Reach = 60;

    private Image icon = null!, highlight = null!;
    private Label points = null!;
    private SceneObject pointsTag = null!;
    private LinkElement? linkVFX;

    public event Action<GemElement>? OnStartTouch;

    public event Action<GemElement>? OnTouch;

    public event Action<GemElement>? OnUntouch;

    public event Action<GemElement>? OnClick;

    public enum GemAnimationType
    {
        TOUCH = 0,
        UNTOUCH = 1,
        REMOVE = 2,
        APPEAR = 3,
    }

    public Gem Info { get; private set; } = null!;

    /// <summary>The colour that it links by: for a super gem, that of the chain which left it.</summary>
    public GemColor GemColor { get; private set; }

    public FieldCell Cell { get; private set; } = null!;

    public int Column => Cell.Place.Column;

    public int Row => Cell.Place.Row;

    public GemState CurrentState { get; private set; }

    public GemElement? PreviousGemElement { get; private set; }

    public bool IsLinked => PreviousGemElement is not null;

    /// <summary>It is a super gem of a chain, and goes off once the rest of the chain is gone.</summary>
    public bool DelayedDestroy { get; set; }

    /// <summary>It was destroyed, and waits in the pool to become another.</summary>
    public bool IsFree => !Owner.IsActive;

    public bool TakesInput => MainInterface.Instance.PlayerData.Match3Data.Interactable && !IsHeldByTutorial;

    protected SceneObject Body => icon.Owner;

    public static string IconOf(Gem gem, GemColor color) => gem.IconResourceId + color switch
    {
        GemColor.Red => "_red",
        GemColor.Green => "_green",
        GemColor.Blue => "_blue",
        GemColor.Orange => "_purple",
        _ => "",
    };

    public void Init(Gem gemInfo, GemColor color)
    {
        Info = gemInfo;
        GemColor = color == GemColor.None ? gemInfo.Color : color;
        icon.Show(IconOf(gemInfo, color));
        pointsTag.SetActive(gemInfo.Type.IsPointPowerUp);
        points.Show(gemInfo.BaseValue);
        DelayedDestroy = false;
        SetState(GemState.None);
        SetActive(true);
    }

    /// <summary>Makes it the gem of a cell, and leaves it where it is on the screen.</summary>
    public void MoveTo(FieldCell cell)
    {
        Owner.SetParent(cell.Owner, keepWorldPosition: true);
        (Cell, cell.CurrentGem) = (cell, this);
    }

    public void Appear()
    {
        ClearAllAnimations();
        PlayAnimation(GemAnimationType.APPEAR);
    }

    public void Touch()
    {
        if (Info.Type.IsColourGem || Info.Type == GemType.Heart)
            SoundManager.Instance.PlaySound("element_click");
        PlayAnimation(GemAnimationType.TOUCH);
    }

    public void SetState(GemState state)
    {
        CurrentState = state;
        icon.Color = pointsTag.Require<Group>().Tint = FieldCell.TintOf(state);
    }

    public void LinkGem(GemElement previous)
    {
        PreviousGemElement = previous;
        linkVFX = LinkElement.Between(previous.Owner.WorldPosition, Owner.WorldPosition, GemLooks.LinkColor(GemColor));
        if (stayTutorialHighlight)
            linkVFX?.Owner.Layered(BoardLayers.TutorialLinks);
    }

    public void UnLinkGem()
    {
        linkVFX?.Hide();
        (PreviousGemElement, linkVFX) = (null, null);
    }

    /// <summary>A point power-up falls only to a tap, and the rainbow gem only to a chain.</summary>
    public bool CanBeDestroyed(bool isForceDestroy, bool powerUpdClick) =>
        Info.Type.IsPointPowerUp ? powerUpdClick : Info.Type != GemType.PowerUpRainbowGem || !isForceDestroy;

    /// <summary>Takes it off its cell and returns it to the pool.</summary>
    public void DestroyGem(bool spawnFX)
    {
        DelayedDestroy = false;
        UnLinkGem();
        if (spawnFX)
        {
            if (GemLooks.SoundOf(Info.Type) is { } sound)
                SoundManager.Instance.PlaySound(sound);
            VisualEffectManager.Instance.SpawnFX(EffectTemplates.Burst, Owner.WorldPosition, GemLooks.BurstColor(Info.Type));
        }

        PlayAnimation(GemAnimationType.REMOVE);
        Cell.CurrentGem = null;
        Cell.SetState(GemState.None);
        SetActive(false);
    }

    public virtual void OnPointerDown(PointerEvent pointer) => Raise(OnStartTouch, TakesInput);

    // Whatever has closed the board since the press, a chain must end with it.
    public virtual void OnPointerUp(PointerEvent pointer) => OnUntouch?.Invoke(this);

    public virtual void OnPointerEnter(PointerEvent pointer) =>
        Raise(OnTouch, TakesInput && CurrentState is GemState.Touchable or GemState.Touched);

    public virtual void OnPointerClick(PointerEvent pointer) => Raise(OnClick, TakesInput);

    public abstract void PlayAnimation(GemAnimationType animation);

    /// <summary>Puts it at rest in the middle of its cell.</summary>
    public virtual void ClearAllAnimations()
    {
        Owner.KillTweens();
        Owner.Position = Vector2.Zero;
    }

    protected override SceneObject Layout() =>
        Kit.Piece(new Box { Color = Color.Clear, HitShape = Shape.Ellipse }).Sized(2 * Reach).Layered(BoardLayers.Gems).Holding(
            Kit.Picture("board_highlight").As(out highlight).Layered(BoardLayers.Gems - 1).Pulsing().Hidden(),
            Kit.Picture(out icon).Holding(
                Kit.Pill(out points, Tone.Gold).High(48).At(0.5f, 0.14f).With(new Group { CatchesPointer = false })
                    .As(out pointsTag)));

    private void Raise(Action<GemElement>? handlers, bool isAllowed)
    {
        if (isAllowed)
            handlers?.Invoke(this);
    }
}

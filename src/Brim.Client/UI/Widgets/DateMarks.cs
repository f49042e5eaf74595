namespace Brim.Client.UI.Widgets;

/// <summary>How far the player has come with a girl: a heart for each date, or a star for each super date.</summary>
public sealed class DateMarks : View
{
    private Image[] hearts = null!, stars = null!;
    private SceneObject heartsTransform = null!, starsTransform = null!;

    /// <summary>The side of one mark.</summary>
    public float MarkSize { get; init; } = Sizes.Tiny;

    /// <summary>Uses the talk screen's hearts, which are made for a dark ground.</summary>
    public bool HasDialogHearts { get; init; }

    /// <summary>The mark that was earned last, of the kind that shows.</summary>
    public Image? Newest { get; private set; }

    public void Show(GirlStaticData girl, bool stars)
    {
        heartsTransform.SetActive(!stars);
        starsTransform.SetActive(stars);
        Newest = stars
            ? Fill(this.stars, girl.CurrentSuperDate, StaticConsts.STAR_FULL_DIALOG, StaticConsts.STAR_EMPTY_DIALOG)
            : HasDialogHearts ? Fill(hearts, girl.CurrentDate, StaticConsts.HEART_FULL_DIALOG, StaticConsts.HEART_EMPTY_DIALOG)
            : Fill(hearts, girl.CurrentDate, StaticConsts.HEART_FULL, StaticConsts.HEART_EMPTY);
    }

    protected override SceneObject Layout() =>
        Kit.Stack(
            Marks(StaticConsts.MAX_DATE_LEVEL, out hearts).As(out heartsTransform),
            Marks(StaticConsts.MAX_SUPER_DATE_LEVEL, out stars).As(out starsTransform).Hidden());

    private static Image? Fill(Image[] marks, int earned, string full, string empty)
    {
        foreach (var (index, mark) in marks.Index())
            mark.Show(index < earned ? full : empty);
        return marks.ElementAtOrDefault(earned - 1);
    }

    private SceneObject Marks(int count, out Image[] marks)
    {
        var row = Kit.Row([.. Enumerable.Range(0, count).Select(_ => Kit.Picture(out Image _, MarkSize))]).Gap(MarkSize / 8);
        marks = [.. row.GetAllInChildren<Image>()];
        return row;
    }
}

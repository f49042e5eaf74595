/*
 * Keeps the index of the visible page, which Init sets to the first and the two buttons move by
 * one.
 */
namespace Brim.Client.UI.Widgets;

/// <summary>Shows one of its pages, with a button to each neighbour that there is.</summary>
public sealed class UIPageContainer(IReadOnlyList<SceneObject> pages, Button previousPage, Button nextPage) : Component
{
    private int currentPageIndex;

    public void Init()
    {
        ShowPage(0);
        previousPage.SetClick(() => ShowPage(currentPageIndex - 1));
        nextPage.SetClick(() => ShowPage(currentPageIndex + 1));
    }

    private void ShowPage(int index)
    {
        // Needs at least one page: with none the upper bound is -1, and Clamp throws.
        currentPageIndex = Math.Clamp(index, 0, pages.Count - 1);
        foreach (var page in pages)
            page.SetActive(page == pages[currentPageIndex]);
        previousPage.SetActive(currentPageIndex > 0);
        nextPage.SetActive(currentPageIndex < pages.Count - 1);
    }
}

using System.Globalization;

namespace Brim.Client.UI;

/// <summary>How a screen's behaviour fills the pieces of its layout.</summary>
public static class Showing
{
    extension(Label label)
    {
        public void Show(int number)
        {
            Span<char> figures = stackalloc char[16];
            number.TryFormat(figures, out var length, provider: CultureInfo.InvariantCulture);
            label.Show(figures[..length]);
        }

        /// <summary>Shows so many of so many.</summary>
        public void Show(int count, int total)
        {
            Span<char> figures = stackalloc char[32];
            figures.TryWrite(CultureInfo.InvariantCulture, $"{count}/{total}", out var length);
            label.Show(figures[..length]);
        }

        // A counter is shown again on every change of the screen, and mostly with what it shows already: a new string of the
        // same text would be thrown away at once.
        public void Show(ReadOnlySpan<char> text)
        {
            if (!label.Text.AsSpan().SequenceEqual(text))
                label.Text = text.ToString();
        }

        /// <summary>Shows a key's text, with the language's rule for shrinking.</summary>
        public void ShowKey(string? key, params ReadOnlySpan<object?> values)
        {
            LocalizationManager.Instance.HieroglyphCheck(label);
            label.Text = values.IsEmpty ? Locale.Get(key) : Locale.Format(key, values);
        }

        public void ShowTitle(string? key) => label.Text = Locale.Get(key).ToUpperInvariant();
    }

    extension(Image image)
    {
        public void Show(string? resourceId) => image.Sprite = ResourceManager.Instance.GetResource<Sprite>(resourceId);

        /// <summary>Shows the picture at a web address, if one comes from there.</summary>
        public IEnumerator<Wait> Download(string address, Action then)
        {
            var request = Engine.Current.Http.Get(address);
            yield return Wait.For(request);
            if (request.Failed || Engine.Current.Assets.DecodeSprite(address, request.Body) is not { } sprite)
                yield break;

            image.Sprite = sprite;
            then();
        }
    }

    extension(CurrencyType currency)
    {
        public string IconId => currency switch
        {
            CurrencyType.Soft => "money",
            CurrencyType.Hard => "crystalls",
            _ => "ads_currency",
        };
    }

    extension(SceneObject list)
    {
        /// <summary>
        /// Makes a list hold one row for each item. Rows are kept between calls, and those beyond the items hidden.
        /// </summary>
        public List<TRow> ShowRows<TItem, TRow>(IEnumerable<TItem> items, Action<TRow, TItem> show) where TRow : View, new()
        {
            List<TRow> shown = [];
            var spare = new Queue<TRow>(list.Children.Select(child => child.Get<TRow>()).OfType<TRow>());
            foreach (var item in items)
            {
                shown.Add(spare.TryDequeue(out var row) ? row : View.Create<TRow>(list));
                shown[^1].SetActive(true);
                show(shown[^1], item);
            }

            foreach (var row in spare)
                row.SetActive(false);
            return shown;
        }
    }
}

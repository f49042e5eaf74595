namespace Brim.Client.UI;

/// <summary>The words that follow a piece in a layout to say how large it is and where it goes. Each returns the piece.</summary>
public static class Arranging
{
    extension(SceneObject piece)
    {
        public SceneObject Holding(params ReadOnlySpan<SceneObject> children)
        {
            foreach (var child in children)
                piece.AddChild(child);
            return piece;
        }

        public SceneObject With(Component component) => piece.Also(() => piece.Add(component));

        /// <summary>Adds a component and hands it out.</summary>
        public SceneObject With<T>(out T component) where T : Component, new() => piece.With(component = new T());

        /// <summary>Hands out the piece itself.</summary>
        public SceneObject As(out SceneObject reference) => reference = piece;

        /// <summary>Hands out a component that the piece already has.</summary>
        public SceneObject As<T>(out T component) where T : Component
        {
            component = piece.Require<T>();
            return piece;
        }

        public SceneObject Also(Action adjust)
        {
            adjust();
            return piece;
        }

        public SceneObject Named(string name) => piece.Also(() => piece.Name = name);

        public SceneObject Hidden() => piece.Also(() => piece.SetActive(false));

        public SceneObject Sized(float width, float height) => piece.Also(() => piece.Size = new Vector2(width, height));

        public SceneObject Sized(float side) => piece.Sized(side, side);

        public SceneObject Wide(float width) => piece.Also(() => piece.Width = width);

        public SceneObject High(float height) => piece.Also(() => piece.Height = height);

        public SceneObject AtLeast(float width = 0, float height = 0) =>
            piece.Wish(item => (item.MinWidth, item.MinHeight) = (width, height));

        public SceneObject AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            piece.Wish(item => (item.MaxWidth, item.MaxHeight) = (width, height));

        /// <summary>Makes its height follow its width.</summary>
        public SceneObject Shaped(float width, float height) => piece.Wish(item => item.AspectRatio = width / height);

        /// <summary>Gives it a share of what the other children of its row or column leave.</summary>
        public SceneObject Flex(float weight = 1) => piece.Wish(item => item.Flex = weight);

        public SceneObject Margin(Insets margin) => piece.Wish(item => item.Margin = margin);

        /// <summary>Where it goes in the room that its parent gives it.</summary>
        public SceneObject Placed(Align? x = null, Align? y = null) => piece.Wish(item => (item.AlignX, item.AlignY) = (x, y));

        /// <summary>Puts its middle on a point of its parent, given in fractions from the lower left; it takes no room.</summary>
        public SceneObject At(float x, float y, float shiftX = 0, float shiftY = 0) =>
            piece.Pin(x, y, new Vector2(shiftX, shiftY)).Wish(item => item.Floats = true)
                .Also(() => piece.Pivot = new Vector2(0.5f));

        /// <summary>Where its own children go.</summary>
        public SceneObject Aligned(Align? x = null, Align? y = null) =>
            piece.Arrange(layout => (layout.AlignX, layout.AlignY) = (x ?? layout.AlignX, y ?? layout.AlignY));

        public SceneObject Padded(Insets padding) => piece.Arrange(layout => layout.Padding = padding);

        public SceneObject Gap(float gap) => piece.Arrange(layout =>
        {
            (layout as RowLayout)?.Gap = gap;
            (layout as ColumnLayout)?.Gap = gap;
            (layout as GridLayout)?.Gap = new Vector2(gap);
        });

        /// <summary>Draws it, and all that it holds, at one of the <see cref="SortingOrders"/>.</summary>
        public SceneObject Layered(int order) => piece.Also(() => piece.GetOrAdd<Canvas>().SortingOrder = order);

        /// <summary>Settles all sizes and places now, for code that needs them before the frame ends.</summary>
        public void LayOutNow() => Layout.Refresh(piece);

        private SceneObject Wish(Action<LayoutItem> change) => piece.Also(() => change(piece.GetOrAdd<LayoutItem>()));

        private SceneObject Arrange(Action<Layout> change) => piece.Also(() => change(piece.Require<Layout>()));
    }
}

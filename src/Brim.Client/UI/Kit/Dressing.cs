namespace Brim.Client.UI;

/// <summary>The words that follow a piece in a layout to say how it looks and answers. Each returns the piece.</summary>
public static class Dressing
{
    extension(SceneObject piece)
    {
        /// <summary>Puts a row, a column or a stack on a surface, with the padding that the surface needs.</summary>
        public SceneObject On(Surface surface) => piece.Backed(SkinOf(surface)).Padded(surface switch
        {
            Surface.Bubble => new Insets(40, 28, 40, 38),
            Surface.Toast => new Insets(40, 22, 40, 30),
            <= Surface.CardMuted => new Insets(Sizes.Gap, 20, Sizes.Gap, 28),
            _ => Sizes.Gap,
        });

        /// <summary>Changes the surface of a piece that is on one.</summary>
        public void SetSurface(Surface surface) => piece.Backed(SkinOf(surface));

        /// <summary>Stretches a picture of the kit's folder behind it.</summary>
        public SceneObject Backed(string skin, bool catchesPointer = false)
        {
            var image = piece.Get<Image>() ?? piece.Add(new Image { Fit = ImageFit.Stretch, CatchesPointer = catchesPointer });
            image.Sprite = Kit.BuiltIn("Kit/" + skin);
            return piece;
        }

        /// <summary>Makes any piece a button.</summary>
        public SceneObject Pressable(out Button button)
        {
            (piece.Get<Graphic>() ?? piece.Add(new Box { Color = Color.Clear })).CatchesPointer = true;
            return piece.With(out button);
        }

        /// <summary>Gives a button the sound of a tap.</summary>
        public SceneObject Clicking() => piece.With(new UISoundButton("tap_interface"));

        /// <summary>Makes it a button that shows no press: a backdrop, or a whole screen.</summary>
        public SceneObject Touchable(out Button button)
        {
            piece.Pressable(out button);
            (button.PressedScale, button.GreysWhenDisabled) = (1, false);
            return piece;
        }

        /// <summary>Hands out the dimmed screen behind a popup as a button.</summary>
        public SceneObject WithShadowButton(out Button shadowButton)
        {
            piece.Find(Kit.PopupShadow)!.Touchable(out shadowButton);
            return piece;
        }

        /// <summary>Makes a popup's card as high as the screen lets it be, whatever it holds: for tabs and lists.</summary>
        public SceneObject Tall() =>
            piece.Also(() => piece.Find(Kit.PopupCard)!.Placed(Align.Stretch, Align.Stretch).AtMost(height: 1920));

        public SceneObject Rounded(float radius = 32) => piece.With(new Clip { Shape = Shape.Rounded(radius) });

        public SceneObject Tinted(Color color) => piece.Also(() => piece.Require<Graphic>().Color = color);

        public SceneObject Floating() => piece.With(new Idle { Bob = 8 });

        public SceneObject Pulsing() => piece.With(new Idle { Pulse = 0.04f, Period = 1.2f });

        /// <summary>Keeps a text from wrapping; it shrinks instead.</summary>
        public SceneObject OneLine() => piece.Also(() => piece.Require<Label>().Wraps = false);

        /// <summary>Keeps a text in the player's language.</summary>
        public SceneObject Localized(string? key, LocalizedTextType type = LocalizedTextType.None) =>
            key is null ? piece : piece.With(new LocalizedText { localizationKey = key, Type = type, checkJapan = false });
    }

    private static string SkinOf(Surface surface) => surface switch
    {
        Surface.CardGold => "panel_card_gold",
        Surface.CardMint => "panel_card_mint",
        Surface.CardMuted => "panel_card_muted",
        _ => "panel_" + surface.ToString().ToLowerInvariant(),
    };
}

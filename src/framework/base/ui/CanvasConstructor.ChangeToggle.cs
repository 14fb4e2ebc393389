namespace Qor;

public partial class CanvasConstructor
{
    /// <summary>The flag and the label of one built toggle, which show its state and pass its changes on.</summary>
    public sealed class ChangeToggle(Image background, Label label)
    {
        /// <summary>The flag's colour while the toggle is on.</summary>
        public static readonly Color OnColor = new(150 / 255f, 220 / 255f, 160 / 255f);

        /// <summary>The flag's colour while the toggle is off.</summary>
        public static readonly Color OffColor = new(215 / 255f, 160 / 255f, 160 / 255f);

        /// <summary>The image of the toggle's flag.</summary>
        public readonly Image background = background;

        /// <summary>The toggle's text.</summary>
        public readonly Label label = label;

        /// <summary>The toggle changed, by a tap or in code; with the new state.</summary>
        public event Action<ChangeToggle, bool>? OnChangeEvent;

        /// <summary>Moves the flag to the left half in green while on, to the right half in red while off, and tells the listeners.</summary>
        public void OnChange(bool isOn)
        {
            var flag = background.Rect;
            (flag.AnchorMin, flag.AnchorMax, background.Color) = isOn
                ? (Vector2.Zero, new Vector2(0.5f, 1), OnColor)
                : (new Vector2(0.5f, 0), Vector2.One, OffColor);
            OnChangeEvent?.Invoke(this, isOn);
        }
    }
}

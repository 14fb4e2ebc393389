namespace Qor;

public sealed partial class HiddenInformation
{
    /// <summary>
    /// The window that asks for the access code: a masked field for digits, "Enter" and "Cancel". The right code calls
    /// <see cref="OnSuccses"/>; a wrong one does nothing at all, and the window waits for another try.
    /// </summary>
    public sealed class AccessWindow : CanvasConstructor
    {
        public const string CanvasName = "AccessWindow";
        public const int SortingOrder = -500;

        private const float Padding = 50;
        private const float Spacing = 10;
        private static readonly Color Background = new(200 / 255f, 127 / 255f, 127 / 255f, 1);

        /// <summary>The code entry.</summary>
        public InputField passwordInput;

        /// <summary>The expected code.</summary>
        public string targetValue;

        /// <summary>Whether the window is destroyed before the success is told.</summary>
        public bool destroyWindowOnSuccses;

        /// <summary>What the success is told: the name of the scene that was left.</summary>
        public string succsesArg;

        private Action<string>? succses;

        public AccessWindow(string password, Action<string>? OnSuccses, string succsesArg, bool destroyWindowOnSuccses)
            : base(CanvasName, NewCanvas(CanvasName))
        {
            (targetValue, this.succsesArg, this.destroyWindowOnSuccses) = (password, succsesArg, destroyWindowOnSuccses);
            succses = OnSuccses;

            baseObject.Add(new Image { Color = Background });
            baseObject.Add(new VerticalLayout { Padding = new Border(Padding, Padding, Padding, Padding), Spacing = Spacing });

            passwordInput = AddInputField(baseTran);
            passwordInput.ContentType = ContentType.Pin;
            passwordInput.EditEnded += CheckValidPassword;
            AddButton(baseTran, "Enter", CheckValidPassword);
            AddButton(baseTran, "Cancel", LoadFirstScene);
        }

        /// <summary>Called with <see cref="succsesArg"/> when the right code is entered.</summary>
        public event Action<string>? OnSuccses
        {
            add => succses += value;
            remove => succses -= value;
        }

        /// <summary>Checks the code in the field.</summary>
        public void CheckValidPassword() => CheckValidPassword(passwordInput.Text);

        /// <summary>Checks a code: exactly the expected text, nothing trimmed.</summary>
        public void CheckValidPassword(string content)
        {
            if (succses is not { } call || !string.Equals(content, targetValue, StringComparison.Ordinal))
                return;
            if (destroyWindowOnSuccses)
                DestroyWindow();
            call(succsesArg);
        }

        /// <summary>Destroys the window's canvas.</summary>
        public void DestroyWindow() => (baseObject.Parent ?? baseObject).Destroy();

        /// <summary>"Cancel": back to the scene that was left, with a full pause before the next interstitial.</summary>
        public void LoadFirstScene()
        {
            AdsManager.ResetLastInterstitialTime();
            Stage.Load(succsesArg);
        }
    }

    /// <summary>A screen-overlay canvas of the panel, below everything else on the screen.</summary>
    private static UiRect NewCanvas(string name)
    {
        var canvas = CanvasConstructor.CreateCanvas(name, CanvasMode.ScreenOverlay, out var rect);
        canvas.SortingOrder = AccessWindow.SortingOrder;
        return rect;
    }
}

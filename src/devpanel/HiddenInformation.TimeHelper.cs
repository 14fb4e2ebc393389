using Qor.Audio;

namespace Qor;

public sealed partial class HiddenInformation
{
    /// <summary>
    /// A button that shows the frame rate and that a finger drags about; it opens a slider for the game's time scale,
    /// from 0 to 3 in halves. It lives on the service host, across scenes, until the panel's toggle removes it.
    /// </summary>
    public sealed class TimeHelper : Component
    {
        // The button's place and size, as shares of the screen: left, top, and of the longer and shorter sides.
        private const float LeftShare = 0.01f;
        private const float TopShare = 0.5f;
        private const float WidthOfLongerSide = 0.06243f;
        private const float HeightOfShorterSide = 0.05973f;

        // The slider: its distance right of the button and its length, in button widths; its steps of time scale.
        private const float SliderGap = 1.1f;
        private const float SliderLength = 3;
        private const float SliderSteps = 6;
        private const float ScalePerStep = 0.5f;

        private const float FrameRateUpdateSeconds = 0.5f;
        private const float RateRounding = 0.001f;

        /// <summary>The button's place, in screen pixels from the top left.</summary>
        public Rect rect;

        /// <summary>Whether the slider shows.</summary>
        public bool open = true;

        /// <summary>Unscaled time of the next frame-rate update.</summary>
        public float nextUpdate;

        /// <summary>The button's caption.</summary>
        public string? fps;

        /// <summary>The offset from the pointer to the button's centre while it is dragged.</summary>
        public Vector2 startTouch;

        public bool drag;

        /// <summary>Whether the time scale has been changed once, after which the sound follows it.</summary>
        public bool firstChange;

        protected override void OnEnable()
        {
            var (longer, shorter) = (MathF.Max(Screen.Width, Screen.Height), MathF.Min(Screen.Width, Screen.Height));
            rect = new Rect(Screen.Width * LeftShare, Screen.Height * TopShare, WidthOfLongerSide * longer, HeightOfShorterSide * shorter);
        }

        protected override void OnLateUpdate()
        {
            Drag();
            if (Time.UnscaledNow > nextUpdate)
            {
                nextUpdate = Time.UnscaledNow + FrameRateUpdateSeconds;
                // The frame time is a float a hair over a sixtieth, which would otherwise read as 59.
                fps = "fps " + Invariant.Text((int)(1 / MathF.Max(Time.UnscaledDelta, float.Epsilon) + RateRounding));
            }
            DrawGui();
        }

        private void Drag()
        {
            var touches = Input.Touches;
            if (touches.Length == 0)
            {
                drag = false;
                return;
            }
            var touch = touches[0];
            var pointer = new Vector2(touch.Position.X, Screen.Height - touch.Position.Y);
            if (touch.Phase == TouchPhase.Began && rect.Contains(pointer))
                (startTouch, drag) = (rect.Center - pointer, true);
            else if (drag && !touch.IsOver)
                rect = Rect.Around(pointer + startTouch, rect.Size);
            else if (touch.IsOver)
                drag = false;
        }

        private void DrawGui()
        {
            var font = Gui.FontSize;
            Gui.FontSize = (int)(rect.Height / 2);
            // A toggle drawn as a button: each click opens or closes the slider.
            if (Gui.Button(rect, fps ?? ""))
                open = !open;
            if (open)
            {
                // The slider takes the lower half of the button's height, under its label.
                var slider = new Rect(rect.X + SliderGap * rect.Width, rect.Y + rect.Height / 2, SliderLength * rect.Width, rect.Height / 2);
                var before = 2 * Time.Scale;
                var value = Gui.HorizontalSlider(slider, before, 0, SliderSteps);
                if (value != before)
                    SetTimeScale((int)value * ScalePerStep);
                var label = new Rect(rect.X + SliderGap * rect.Width, rect.Y - 0.3f * rect.Height, SliderLength * rect.Width, 0.8f * rect.Height);
                Gui.Label(label, "Scale x" + Invariant.Text(Time.Scale));
            }
            Gui.FontSize = font;
        }

        private void SetTimeScale(float scale)
        {
            Time.Scale = scale;
            if (firstChange)
                return;
            firstChange = true;
            foreach (var group in AudioControllerBase.GetGroups() ?? [])
                group.HandleTimeScale = true;
        }
    }
}

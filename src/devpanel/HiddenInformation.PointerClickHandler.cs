namespace Qor;

public sealed partial class HiddenInformation
{
    /// <summary>The panel's own receiver of taps on an element, for rows that are not controls.</summary>
    public sealed class PointerClickHandler : Component, IPointerClickHandler
    {
        /// <summary>Raised on every tap on the element.</summary>
        public event Action? click;

        /// <summary>Subscribes a call, for chaining.</summary>
        public PointerClickHandler OnClick(Action callback)
        {
            click += callback;
            return this;
        }

        public void OnPointerClick(PointerEvent pointer) => click?.Invoke();

        protected override void OnCreate()
        {
            if (Owner.Get<PointerClickHandler>() != this)
                Remove();
        }
    }
}

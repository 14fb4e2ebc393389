namespace Qor.Linker
{
    /// <summary>The game's name for <see cref="PromoPlugin.PromoUI"/>.</summary>
    public sealed class PromoUI : PromoPlugin.PromoUI;

    /// <summary>The game's name for <see cref="PromoPlugin.PromoAnimatedUI"/>, the promo strip of the main menu.</summary>
    public sealed class PromoAnimatedUI : PromoPlugin.PromoAnimatedUI;

    /// <summary>The game's name for <see cref="PromoPlugin.PromoButton"/>.</summary>
    public sealed class PromoButton : PromoPlugin.PromoButton;

    /// <summary>The game's name for <see cref="PromoPlugin.MovableObject"/>.</summary>
    public sealed class MovableObject : PromoPlugin.MovableObject;

    /// <summary>The game's name for <see cref="PromoPlugin.MovableIcon"/>.</summary>
    public sealed class MovableIcon : PromoPlugin.MovableIcon;
}

namespace PromoPlugin.Linker
{
    /// <summary>The game's name for <see cref="PromoPlugin.OpenPublishserAccount"/>.</summary>
    public sealed class OpenPublishserAccount : PromoPlugin.OpenPublishserAccount;

    /// <summary>The game's name for <see cref="PromoPlugin.RotatableObject"/>.</summary>
    public sealed class RotatableObject : PromoPlugin.RotatableObject;
}

using Qor;

namespace Tumbolino.Framework.Tests.Panels;

/// <summary>A dialogue on a screen canvas: a full-screen blocker and a body in the middle, the blocker's corner free to tap.</summary>
internal static class DialogueFixture
{
    public static readonly Vector2 Beside = new(20, 20);
    public static readonly Vector2 OnBody = new(640, 360);

    public static T Place<T>(T dialogue) where T : DialoguePanel
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.ScreenOverlay, ReferenceResolution = new Vector2(1280, 720) });
        var root = new SceneObject("Dialogue", canvas);
        root.Add(new UiRect()).Stretched();

        var blocker = new SceneObject("Blocker", root);
        blocker.Add(new UiRect()).Stretched();
        blocker.Add(new Image());
        var body = new SceneObject("Body", root);
        dialogue.pannel = body.Add(new UiRect()).Anchored(Align.MiddleCenter, new Vector2(400, 300));
        body.Add(new Image());
        dialogue.blocker = blocker;
        return root.Add(dialogue);
    }

    public static bool Visible(DialoguePanel dialogue) =>
        dialogue.pannel!.Owner.ActiveInHierarchy && dialogue.blocker!.ActiveInHierarchy;

    public static float Scale(DialoguePanel dialogue) => dialogue.pannel!.Owner.LocalScale.X;
}

/// <summary>An overlay view that counts what it is told.</summary>
internal sealed class ProbeView : IOrderedView
{
    public List<bool> Told { get; } = [];

    public void OnVisibilityChanged(bool visible) => Told.Add(visible);
}

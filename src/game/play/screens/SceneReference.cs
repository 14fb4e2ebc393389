public sealed partial class GameManager
{
    /// <summary>One registered screen: its object and its handlers, each of which may be missing.</summary>
    public sealed class SceneReference(SceneObject? reference, Callback? init, Callback? release, Callback? process, Callback? onEsc)
    {
        public SceneObject? reference = reference;
        public Callback? Init = init;
        public Callback? Release = release;
        public Callback? Process = process;
        public Callback? OnEsc = onEsc;

        /// <summary>The state before the first switch: no screen and no handlers.</summary>
        public static SceneReference Empty => new(null, null, null, null, null);

        /// <summary>A screen's object and the operations that its handler's class overrides.</summary>
        public static SceneReference Of(BaseController handler) => new(
            handler.self,
            handler.Overrides(nameof(BaseController.Init)) ? handler.Init : null,
            handler.Overrides(nameof(BaseController.Release)) ? handler.Release : null,
            handler.Overrides(nameof(BaseController.Process)) ? handler.Process : null,
            handler.Overrides(nameof(BaseController.OnEsc)) ? handler.OnEsc : null);
    }

    /// <summary>The screens. The member names are the names logged to analytics.</summary>
    public enum Scenes
    {
        None = 0,
        Menu = 1,
        Playground = 2,
        Splash = 3,

        /// <summary>Has no screen.</summary>
        HowToPlay = 4,
        LevelMenu = 5,
    }
}

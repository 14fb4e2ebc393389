namespace Qor
{
    /// <summary>Opens a web page on a tap; the maker's site unless the scene sets another.</summary>
    public class OpenURL : PointerClickBase
    {
        private const string SiteSetting = "WebSiteUrl";

        public string URL = ServiceSettings.Get(SiteSetting);

        public override void Click(PointerEvent pointer) => App.OpenLink(URL);
    }

    /// <summary>Pauses or resumes the game for the player.</summary>
    public class PauseButton : ButtonClickHandler
    {
        public bool pause;

        protected override void OnButtonClick() => PauseManager.SetPause(pause);
    }

    /// <summary>Toggles the player's pause.</summary>
    public class PauseToggleButton : ButtonClickHandler
    {
        protected override void OnButtonClick() => PauseManager.TogglePause();
    }
}

namespace Qor.SceneManagement
{
    /// <summary>Goes to a scene on a tap: to the scene named in <see cref="safeTarget"/> when there is one.</summary>
    public class GoToSceneButton : PointerClickBase
    {
        public string safeTarget = "";
        public Scenes target;

        public override void Click(PointerEvent pointer) =>
            SceneLoaderBase.SwitchToScene(string.IsNullOrEmpty(safeTarget) ? target.ToString() : safeTarget);
    }

    /// <summary>Keeps the screen awake in the scenes that it lists; with none listed it only sets the usual timeout.</summary>
    [InitializeSceneOffer]
    public class SleeplessSceneOffer : SleeplessSceneBaseOffer
    {
        public HashSet<string> slepless_scenes = [];

        public override ICollection<string>? ScenesList() => slepless_scenes;
    }
}

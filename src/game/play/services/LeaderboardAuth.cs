/// <summary>A sign-in button; its cross shows while the player is not signed in.</summary>
public class LeaderboardAuth : Component
{
    /// <summary>Optional: shown over the button while nobody is signed in.</summary>
    public SceneObject? cross_item;

    /// <summary>The button's tap.</summary>
    public void OnClick() => LeaderBoardController.SetAutoAuth(true);

    protected override void OnEnable()
    {
        ShowCross(false);
        LeaderBoardController.OnSignedIn += ShowCross;
    }

    protected override void OnDisable() => LeaderBoardController.OnSignedIn -= ShowCross;

    private void ShowCross(bool show)
    {
        if (cross_item.IsAlive())
            cross_item.Active = show;
    }
}

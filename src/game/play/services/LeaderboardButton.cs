/// <summary>A button that opens the leaderboard or the achievements; it can be pressed only while the player is signed in.</summary>
public class LeaderboardButton : Component
{
    public enum GPGS_Type
    {
        Leaderboard = 0,
        Achievement = 1,
    }

    public GPGS_Type button_type;

    /// <summary>Whether the button takes taps; the menu shows it pressed while it does not.</summary>
    public bool Interactable { get; private set; }

    /// <summary>The button's tap.</summary>
    public void OnClick()
    {
        if (!Interactable)
            return;
        if (button_type == GPGS_Type.Leaderboard)
            LeaderBoardController.ShowLeaderBoard();
        else
            LeaderBoardController.ShowAchievements();
    }

    protected override void OnEnable()
    {
        Interactable = false;
        LeaderBoardController.OnSignedIn += SetInteractable;
    }

    protected override void OnDisable() => LeaderBoardController.OnSignedIn -= SetInteractable;

    private void SetInteractable(bool signedIn) => Interactable = signedIn;
}

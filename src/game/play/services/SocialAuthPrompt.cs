/// <summary>The panel that asks whether to keep scores online; it stays away once the player has answered.</summary>
public class SocialAuthPrompt : Component
{
    /// <summary>Keep scores online: sign in from now on.</summary>
    public void SaveScores() => Answer(true);

    public void Dismiss() => Answer(false);

    protected override void OnCreate()
    {
        if (Preferences.Has(LeaderBoardController.AUTO_AUTH_PARAM))
            Owner.Active = false;
    }

    private void Answer(bool signIn)
    {
        LeaderBoardController.SetAutoAuth(signIn);
        Owner.Active = false;
    }
}

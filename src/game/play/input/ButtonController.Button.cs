public sealed partial class ButtonController
{
    /// <summary>What a button does when it is pressed. The numbers are stored in scenes.</summary>
    public enum Button
    {
        Sounds = 0,
        Music = 1,
        Play = 2,
        Settings = 3,
        Pause = 4,
        Resume = 5,
        Menu = 6,
        Restart = 7,
        LevelSelect = 9,
        ExitSubmit = 10,
        ExitCancel = 11,
        EscButton = 12,
        Jump = 13,
        Accelerate = 14,
        ToMenu = 15,
        NextLevel = 16,
        SwapControls = 17,
        Vibro = 18,
        MoreGames = 19,
        LeaderBoard = 20,
        Achievements = 21,
    }
}

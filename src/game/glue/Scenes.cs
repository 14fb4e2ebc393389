namespace Qor;

/// <summary>The game's scenes; a member's name is the scene's name.</summary>
public enum Scenes
{
    None = 0,
    MainMenu = 1,
    RateMeScene = 2,
    HomeADSBox = 4,
    NewAdsDemo = 5,
    game = 6,
}

namespace Qor.ADS;

/// <summary>The kinds of ad.</summary>
public enum AdType
{
    Small = 0,
    Interstitial = 1,
    Rewarded = 2,
    Native = 3,
    None = 255,
}

/// <summary>A set of ad kinds: bit n stands for the <see cref="AdType"/> of value n.</summary>
[Flags]
public enum AdTypeFlags
{
    None = 0,
    Small = 1,
    Interstitial = 2,
    Rewarded = 4,
    Native = 8,
    Everything = 15,
}

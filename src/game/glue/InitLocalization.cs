using Qor.Localization;

namespace Qor;

/// <summary>Starts localisation once the first scene has loaded: packed sounds, and the language by the stored choice or the device.</summary>
public static class InitLocalization
{
    [AwakeStatic]
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.None);
    }
}

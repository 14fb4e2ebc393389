using System.Globalization;

namespace Qor.SceneManagement;

/// <summary>Shows the load progress as a percentage with one decimal, in the device's notation.</summary>
public sealed class LoadingPercent : Component
{
    private Label? percent_field;

    public void UpdatePercent(float progress) => percent_field?.Text = progress.ToString("P1", CultureInfo.CurrentCulture);

    protected override void OnCreate() => percent_field = Owner.Get<Label>();

    protected override void OnEnable()
    {
        percent_field?.Text = "";
        SceneLoaderBase.OnLoadProgressChange += UpdatePercent;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= UpdatePercent;
}

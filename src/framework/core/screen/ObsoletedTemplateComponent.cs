namespace Qor.Utility;

/// <summary>Marks an outdated object left in a scene: on its first frame it reports itself and switches its object off.</summary>
public class ObsoletedTemplateComponent : Component
{
    /// <summary>Why the object is outdated, or what replaces it.</summary>
    public string comment = "";

    protected override void OnStart()
    {
        Log.Error("Game object " + Owner.Name + " on scene " + Stage.ActiveScene.Name + " are obsoleted: " + comment);
        Owner.Active = false;
    }
}

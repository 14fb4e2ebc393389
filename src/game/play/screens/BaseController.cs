/// <summary>The handler of one of the game's screens. The screen state machine calls its four operations.</summary>
public abstract class BaseController : Component
{
    /// <summary>The screen's object, shown while the screen is current.</summary>
    public SceneObject? self;

    /// <summary>The screen is entered; its object has just been shown.</summary>
    public virtual void Init() { }

    /// <summary>Once a frame while the screen is current and no switch runs.</summary>
    public virtual void Process() { }

    /// <summary>The screen is left; called while the screen is black, before its object is hidden.</summary>
    public virtual void Release() { }

    /// <summary>The back key was pressed while the screen is current.</summary>
    public virtual void OnEsc() { }

    /// <summary>Whether the handler's class replaces one of the base's empty operations, by name.</summary>
    internal bool Overrides(string operation) =>
        GetType().GetMethod(operation, Type.EmptyTypes)?.DeclaringType != typeof(BaseController);
}

using System.Reflection;

namespace Tumbolino.Engine;

/// <summary>Everything that the engine needs to know of the application it runs.</summary>
public sealed class AppDefinition
{
    public string Name { get; set; } = "Application";

    public string Company { get; set; } = "";

    /// <summary>The application's identity in a store, such as "com.example.game".</summary>
    public string Identifier { get; set; } = "com.example.application";

    public string Version { get; set; } = "1.0.0";

    /// <summary>The assemblies searched for load-time methods, Java stand-ins and other marked types, in this order.</summary>
    public List<Assembly> Assemblies { get; } = [];

    /// <summary>The build list: each scene's name and the code that assembles it. The first one is the start scene.</summary>
    public OrderedDictionary<string, Action> Scenes { get; } = [];

    /// <summary>Resources that are made in code on first use, such as templates. They hide packed files of the same name.</summary>
    public Dictionary<string, Func<object?>> Resources { get; } = [];

    /// <summary>The types of the JSON files that the start reads, whose maps a host may make ready on a worker first.</summary>
    public List<Type> ReadAtStart { get; } = [];
}

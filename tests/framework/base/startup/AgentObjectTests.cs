/*
 * Checks how an agent, a component whose single instance is published in a static field, is found,
 * made or copied from a template, and how the service host that carries agents behaves. ProbeAgent
 * stands for an agent type, and its CheckAgent and CheckUIAgent are the ways in. Destruction is
 * looked at after a stepped frame, so a test that destroys something has to step before it
 * asserts.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class AgentObjectTests
{
    private const string TemplatePath = "Services/ProbeAgent";

    /// <summary>
    /// CheckAgent has published an agent on the host before the second one is added by hand. The
    /// newcomer gives way as a component alone, so the object it was put on stays alive.
    /// </summary>
    [GameFact]
    public void A_second_instance_removes_itself_and_leaves_the_object_and_the_published_agent()
    {
        using var game = new TestGame().Start();
        var first = ProbeAgent.CheckAgent();
        var placed = new SceneObject("placed");
        var second = placed.Add(new ProbeAgent());
        game.Step();

        Assert.Same(first, ProbeAgent.agent);
        Assert.True(second.IsDestroyed);
        Assert.True(placed.IsAlive());
        Assert.Same(ServiceContainer.Host, first.Owner);
    }

    [GameFact]
    public void After_the_agent_is_destroyed_the_next_check_makes_a_new_one_on_the_host()
    {
        using var game = new TestGame().Start();
        var first = ProbeAgent.CheckAgent();
        // Removing the component also empties the published field by the end of the step;
        // otherwise the next check would hand out a destroyed agent.
        first.Remove();
        game.Step();
        Assert.Null(ProbeAgent.agent);

        var second = ProbeAgent.CheckAgent();
        Assert.NotSame(first, second);
        Assert.Same(second, ProbeAgent.agent);
        Assert.Same(ServiceContainer.Host, second.Owner);
    }

    [GameFact]
    public void An_agent_placed_in_a_scene_is_the_one_that_a_check_finds()
    {
        // The agent publishes itself when its scene starts, so the check finds it and puts no
        // component on the host.
        var app = new AppDefinition { Scenes = { ["menu"] = () => new SceneObject("services").Add(new ProbeAgent()) } };
        using var game = new TestGame(app).Start();

        var found = ProbeAgent.CheckAgent();
        Assert.Equal("services", found.Owner.Name);
        Assert.Empty(ServiceContainer.Host.Components);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_template_is_an_error_line_and_false(bool onCanvas)
    {
        using var game = new TestGame().Start();

        // The overloads with a path return whether there is an agent. A missing template does not
        // fall back to a plain agent: the field stays null and one error line is logged.
        bool found = onCanvas ? ProbeAgent.CheckUIAgent("Services/Nothing") : ProbeAgent.CheckAgent("Services/Nothing");

        Assert.False(found);
        Assert.Null(ProbeAgent.agent);
        Assert.Equal([typeof(ProbeAgent).FullName + ": Prefab not found to path Services/Nothing"], game.Errors);
    }

    [GameTheory]
    [InlineData(false, "ServiceContainer")]
    [InlineData(true, "ServiceCanvas")]
    public void A_template_agent_is_copied_under_the_host_or_onto_the_service_canvas(bool onCanvas, string parent)
    {
        // Resources hold the object and not the component, hence Owner. The copy keeps the
        // template's name, "Probe".
        var app = new AppDefinition { Resources = { [TemplatePath] = () => Template.Create("Probe", new ProbeAgent()).Owner } };
        using var game = new TestGame(app).Start();

        Assert.True(onCanvas ? ProbeAgent.CheckUIAgent(TemplatePath) : ProbeAgent.CheckAgent(TemplatePath));
        // The second check finds the agent that is already published, even if that came through
        // CheckUIAgent, and makes no further copy.
        Assert.True(ProbeAgent.CheckAgent(TemplatePath));

        Assert.Equal(("Probe", parent), (ProbeAgent.agent.Owner.Name, ProbeAgent.agent.Owner.Parent!.Name));
        Assert.Single(Stage.FindAll<ProbeAgent>());
    }

    [GameFact]
    public void A_UI_template_added_at_the_beginning_comes_first_on_the_canvas()
    {
        using var game = new TestGame().Start();
        var later = ServiceContainer.InstantiateUI(Template.Create("later"));
        // Added second but expected first, so the flag has to override the order of adding.
        var first = ServiceContainer.InstantiateUI(Template.Create("first"), add_beginning: true);

        Assert.Equal([first, later], ServiceContainer.Canvas.Children);
    }

    [GameFact]
    public void The_host_cannot_be_destroyed_through_an_agent_but_anything_else_can()
    {
        using var game = new TestGame().Start();
        var (host, other) = (ServiceContainer.Host, new SceneObject("other"));

        // The refusal is an error line and not an exception, so the next call still runs.
        ProbeAgent.Destroy(host);
        ProbeAgent.Destroy(other);
        game.Step();

        Assert.True(host.IsAlive());
        Assert.False(other.IsAlive());
        Assert.Equal(["It is impossible to destroy a service container!"], game.Errors);
    }

    [GameFact]
    public void The_host_with_its_event_system_and_canvas_outlives_scenes_and_is_rebuilt_once_destroyed()
    {
        var app = new AppDefinition { Scenes = { ["one"] = () => { }, ["two"] = () => { } } };
        using var game = new TestGame(app).Start();
        var host = ServiceContainer.Host;
        // Read before the scene changes, because the canvas is made on request; without this line
        // the host would have just its event system below.
        var canvas = ServiceContainer.Canvas;
        Stage.Load("two");
        game.Step();

        Assert.Same(host, ServiceContainer.Host);
        Assert.Equal(["EventSystem", "ServiceCanvas"], host.Children.Select(child => child.Name));
        Assert.Same(canvas, ServiceContainer.Canvas);
        Assert.Equal(32766, ServiceContainer.canvas_sorting_order);

        // Called on the object itself, which does destroy the host, unlike the Destroy of an
        // agent.
        host.Destroy();
        game.Step();
        var rebuilt = ServiceContainer.Host;
        Assert.NotSame(host, rebuilt);
        // The new host starts with the event system alone. The next line reads Canvas, which makes
        // one under the new host rather than returning the destroyed one.
        Assert.Equal(["EventSystem"], rebuilt.Children.Select(child => child.Name));
        Assert.Same(rebuilt, ServiceContainer.Canvas.Parent);
        Assert.Same(Stage.Persistent, rebuilt.Scene);
    }

    /// <summary>
    /// Adds nothing to the base, so whatever the tests see of it is inherited behaviour.
    /// </summary>
    private sealed class ProbeAgent : AgentObject<ProbeAgent>;
}

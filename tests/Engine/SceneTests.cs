/*
 * Pins down the order of a frame and the lives of nodes, components, routines, scenes and assets.
 * Most tests share the heard list: Hooks adds a line for each hook that the world calls, and Steps
 * adds one each time a wait is over. A test sets up its nodes, runs World.Frame or Send, and
 * compares the list in order. Time moves only through Pass, which advances the manual clock and
 * then sends a frame.
 */
namespace ThreeDoors.Tests;

public sealed class SceneTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_frame_goes_from_the_scene_switch_to_the_removals()
    {
        Write("Next.xml", "<Scene />");
        var stays = Show("<Button />");
        stays.SurvivesSceneLoads = true;
        var leaves = Probe("leaves");
        var doomed = Probe("doomed");
        // This node survives the switch, so it is still there to show when routines run and when
        // removals happen; "leaves" goes with the old scene.
        doomed.Node.SurvivesSceneLoads = true;
        stays.Get<Button>().Clicked += () =>
        {
            heard.Add("input");
            Probe("new");
            doomed.Node.Destroy();
        };
        // The button must be laid out before the press at the origin can hit it. The hooks that
        // this sets off are cleared from the list below.
        Send();
        // Nothing is stored under that name, but the wait ends all the same. The two routines show
        // that a finished load resumes before the input and a wait for the next frame after the
        // frame hooks.
        doomed.StartRoutine(Steps("load", Wait.For(World.LoadLater<string>("Nothing"))));
        doomed.StartRoutine(Steps("routine", Wait.NextFrame));
        World.LoadScene("Next");
        World.Post(new InputEvent.PointerDown(default));
        World.Post(new InputEvent.PointerUp(default));
        heard.Clear();

        World.Frame();

        // The click destroys "doomed", yet it still gets its frame and its routine, since removals
        // come last. The node made in the click has its first frame within the same frame.
        Assert.Equal(
            [
                "leaves off", "leaves removed", "load", "input", "new created", "new on", "new first", "doomed frame", "new frame",
                "routine", "doomed off", "doomed removed",
            ],
            heard);
        Assert.False(leaves.Exists);
    }

    [Fact]
    public void Only_the_activation_hooks_run_more_than_once()
    {
        var node = World.CreateNode("Node");
        // Hidden before the component is added, so even the creation hook waits until the node is
        // first active.
        node.Active = false;
        node.Add(new Hooks("it", heard));
        World.Frame();
        Assert.Empty(heard);

        // Each change is heard although no frame lies between them, but the first-frame hook waits
        // for the frame and runs once.
        foreach (var active in new[] { true, false, true }) node.Active = active;
        World.Frame();
        node.Active = false;
        World.Frame();
        // The node is already off, so its removal brings no second "off".
        node.Destroy();
        World.Frame();

        Assert.Equal(["it created", "it on", "it off", "it on", "it first", "it frame", "it off", "it removed"], heard);
    }

    [Fact]
    public void A_node_that_hides_itself_on_creation_starts_nothing_below_it()
    {
        var root = Show(
            """<Box><Box><Box /></Box><Box name="Note" script="EmptyNote"><Box name="Inner" script="Counter" /></Box></Box>""");
        // The first box still has a child, so the note hides itself, and the counter inside must
        // not have had a frame.
        var counter = root.Find("Note/Inner").Get<Counter>();
        Assert.Equal(0, counter.Frames);

        // With that box empty the note shows again, and the counter gets its frame within the same
        // Send.
        root.Children[0].DestroyChildren();
        Send();
        Assert.Equal(1, counter.Frames);
    }

    [Fact]
    public void A_scene_replaces_the_last_one_a_frame_later_and_spares_the_survivors()
    {
        Write("One.xml", """<Scene><Box name="Goes" /><Box name="Stays" /></Scene>""");
        Write("Two.xml", """<Scene><Box name="Comes" /></Scene>""");
        World.LoadScene("One");
        Send();
        World.FindActive("Stays")!.SurvivesSceneLoads = true;

        World.LoadScene("Two");
        // LoadScene only asks for the switch; the old scene stays until the next frame.
        Assert.Equal("One", World.SceneName);
        Send();

        Assert.Equal("Two", World.SceneName);
        // "Goes" is gone, and the survivors keep their places ahead of the new scene's nodes,
        // which become roots themselves.
        Assert.Equal(["Router", "Stays", "Comes"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_routine_waits_its_time_and_ends_with_its_node()
    {
        var owner = World.CreateNode("Owner").Add(new Counter());
        // Two waits of a second: the first ends after 0.75 + 0.25, and the node is destroyed
        // during the second.
        owner.StartRoutine(Steps("step", Wait.Seconds(1), Wait.Seconds(1)));
        Pass(0.75);
        Assert.Empty(heard);
        Assert.Equal(TimeSpan.FromSeconds(0.25), World.UntilNextDue);

        Pass(0.25);
        Assert.Single(heard);

        owner.Node.Destroy();
        Send();
        Pass(5);
        Assert.Single(heard);
        // With the routine gone nothing is due any more, which the world reports as the longest
        // possible time.
        Assert.Equal(TimeSpan.MaxValue, World.UntilNextDue);
    }

    [Fact]
    public void An_exception_is_logged_and_the_rest_of_the_frame_happens()
    {
        var button = Show("<Button />").Get<Button>();
        button.Clicked += () => throw new InvalidOperationException("Oops");
        // The wait ends in the frame that handles the tap, after the input, so its entry proves
        // that the frame went on past the exception.
        button.StartRoutine(Steps("routine", Wait.NextFrame));

        Tap(1, 1);

        Assert.Equal(["routine"], heard);
        Assert.Contains("Oops", Assert.Single(Errors));
        // The error was expected; left in the list, it would fail the test in Dispose.
        Errors.Clear();
    }

    [Fact]
    public void Assets_load_by_either_slash_and_by_folder_in_the_order_of_their_names()
    {
        // Written out of order, so that the sorted result cannot come from the order of creation.
        foreach (var name in new[] { "b", "10", "a", "02" }) Write($"Text/{name}.txt", name);

        Assert.Equal("a", World.Assets.Load<string>(@"Text\a"));
        Assert.Equal(["02", "10", "a", "b"], World.Assets.LoadAll<string>("Text"));
        Assert.Null(World.Assets.Load<string>("Text/c"));
        // The name exists, but as a text; asking for another type gives null, as a missing name
        // does.
        Assert.Null(World.Assets.Load<Template>("Text/a"));
    }

    private Hooks Probe(string name) => World.CreateNode(name).Add(new Hooks(name, heard));

    private void Pass(double seconds)
    {
        // The clock moves first, because the frame that follows compares the waits with it.
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Send();
    }

    private IEnumerable<Wait> Steps(string name, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            // The name is added only once the wait is over, so the list counts finished waits, not
            // started ones.
            yield return wait;
            heard.Add(name);
        }
    }

    /// <summary>
    /// The layout above names this class as a script, while other tests add it directly, just to
    /// own a routine.
    /// </summary>
    public sealed class Counter : Component, IEveryFrame
    {
        public int Frames { get; private set; }

        public void WhenFrame(float seconds) => Frames++;
    }

    private sealed class Hooks(string name, List<string> heard) : Component, IEveryFrame
    {
        public void WhenFrame(float seconds) => heard.Add(name + " frame");

        protected override void WhenCreate() => heard.Add(name + " created");

        protected override void WhenActivated() => heard.Add(name + " on");

        protected override void WhenFirstFrame() => heard.Add(name + " first");

        protected override void WhenDeactivated() => heard.Add(name + " off");

        protected override void WhenRemoved() => heard.Add(name + " removed");
    }
}

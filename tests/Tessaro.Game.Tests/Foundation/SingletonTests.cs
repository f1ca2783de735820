/*
 * Tests how singletons are found, created, replaced and kept: components placed in a scene,
 * components that make themselves on first use, and plain classes. Each test works in its own
 * FoundationWorld, and reading Instance is what triggers the lookup or the creation. Manager
 * counts the times it became the instance, which lets the tests tell a surviving service from one
 * that was registered again.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Game.Tests.Foundation;

public class SingletonTests
{
    sealed class Manager : Singleton<Manager>
    {
        public int Creations;

        /// <summary>
        /// The base call comes first because IsInstance is read after it; a copy that lost to an
        /// earlier one therefore keeps a count of 0.
        /// </summary>
        public override void RegisterInstance()
        {
            base.RegisterInstance();
            if (IsInstance)
                Creations++;
        }
    }

    sealed class Service : InstantiateSingleton<Service>;

    sealed class Sound : InstantiateSingletonResource<Sound>
    {
        public string Source = "bare";
    }

    sealed class Settings : ClassSingleton<Settings>;

    [Fact]
    public void A_second_copy_loses_its_component_and_keeps_its_object()
    {
        using var game = new FoundationWorld();
        var first = new SceneObject("first").AddComponent<Manager>();
        var secondObject = new SceneObject("second");
        var second = secondObject.AddComponent<Manager>();
        // A frame passes before the checks, which gives a deferred destruction time to take
        // effect.
        game.Step();

        Assert.Same(first, Manager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.True(secondObject.IsAlive());
        Assert.Null(secondObject.GetComponent<Manager>());
        Assert.Equal(0, second.Creations);
    }

    /// <summary>
    /// The list starts with a null entry, so the lookup has to pass over empty places before it
    /// reaches the inactive object.
    /// </summary>
    [Fact]
    public void The_registry_answers_first_even_for_an_inactive_listed_object()
    {
        using var game = new FoundationWorld();
        new SceneObject("elsewhere").AddComponent<Manager>();
        var listed = new SceneObject("listed");
        listed.SetActive(false);
        var registered = listed.AddComponent(new Manager());
        var registry = new SceneObject("registry").AddComponent(
            new SceneSingletonManager { singletons = [null, listed] }
        );
        // Single holds only because FindAll passes over the manager on the inactive object. The
        // one it finds, on "elsewhere", is destroyed, so that the listed one alone is left to be
        // returned.
        game.World.Scenes.FindAll<Manager>().Single().Owner.DestroyImmediate();

        Assert.Same(registered, registry.GetInstance<Manager>());
        Assert.Same(registered, Manager.Instance);
    }

    [Fact]
    public void A_destroyed_instance_is_never_returned()
    {
        using var game = new FoundationWorld();
        var only = new SceneObject("only").AddComponent<Manager>();
        Assert.Same(only, Manager.Instance);
        only.Owner.Destroy();
        game.Step();
        // The property was read while the object lived, so a remembered reference would show up
        // here as a destroyed component instead of null.
        Assert.Null(Manager.Instance);
        var next = new SceneObject("next").AddComponent<Manager>();
        Assert.Same(next, Manager.Instance);
    }

    [Fact]
    public void An_instantiated_singleton_is_made_once_and_named_after_its_class()
    {
        using var game = new FoundationWorld();
        var made = Service.Instance;
        Assert.Same(made, Service.Instance);
        Assert.Equal("Service", made.Owner.Name);
        // Two reads of Instance must leave one component in the scene, so the second read found
        // the first one's object and built nothing.
        Assert.Single(game.World.Scenes.FindAll<Service>());
        Assert.Same(Settings.Instance, Settings.Instance);
    }

    /// <summary>
    /// The template is registered in the first world only. In the second the component is built
    /// without one and keeps its initial "bare", which shows that neither the template nor the
    /// instance carries over between worlds.
    /// </summary>
    [Fact]
    public void A_resource_singleton_comes_from_its_template_when_one_exists()
    {
        using (var game = new FoundationWorld())
        {
            ResourceTemplates.Register(new Template<Sound>("Sound", _ => new Sound { Source = "template" }));
            Assert.Equal("template", Sound.Instance.Source);
        }
        using (new FoundationWorld())
            Assert.Equal("bare", Sound.Instance.Source);
    }

    [Fact]
    public void Going_home_and_back_three_times_keeps_one_of_each_service()
    {
        using var game = new FoundationWorld();
        var scenes = game.World.Scenes;
        scenes.Register(
            "Boot",
            _ =>
            {
                var services = new SceneObject("Services");
                services.AddComponent<Manager>();
                // Keeps the Services object through the later loads; no other scene here builds a
                // Manager.
                services.AddComponent<DontDestroy>();
            }
        );
        scenes.Register("Home", _ => new SceneObject("Garage"));
        scenes.Register("Level", _ => new SceneObject("Board"));
        scenes.Load("Boot");
        scenes.Load("Home");
        // Taken after Boot has been left, so this manager has already survived one change of
        // scene.
        var kept = Manager.Instance;
        for (var trip = 0; trip < 3; trip++)
        {
            scenes.Load("Level");
            game.Step();
            scenes.Load("Home");
            game.Step();
        }

        Assert.Same(kept, Manager.Instance);
        // Needed beside the check above, which would also pass if both references were null.
        Assert.Single(game.World.Scenes.FindAll<Manager>());
        // Still 1 after the six loads of the trips: the survivor was not registered as the
        // instance a second time.
        Assert.Equal(1, kept!.Creations);
    }
}

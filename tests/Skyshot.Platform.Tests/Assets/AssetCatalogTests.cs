/*
 * Checks the asset catalog: prefabs are registered as builder functions and other assets as
 * objects or factories, and requests by address return handles that finish on a later frame. A
 * typical test registers an address, makes requests, calls Step to run one frame, then reads the
 * handle's status, result and error text. BuildMainView is the shared prefab; _builds counts its
 * runs and AwakeProbe.Woken records which copies woke, which together tell building, caching and
 * waking apart. Two coroutines make requests from inside a running frame, where timing differs
 * from a request made between steps.
 */
using System.Collections;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Platform.Tests.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    private const string MainView = "Assets/AssetBundle/Prefabs/UI/MainView.prefab";
    private const string HeadPic = "Assets/AssetBundle/SpritesLoad/ChangeHeadPicView/PlayerHeadPic1.png";

    private readonly TestEngine _t = new();
    private readonly CapturedLog _log = new();
    private readonly AssetCatalog _catalog;
    private int _builds;

    public AssetCatalogTests()
    {
        // The list is static and keeps probes from earlier tests, while the test class itself is
        // created anew for each one.
        AwakeProbe.Woken.Clear();
        _catalog = AssetCatalog.For(_t.Engine);
        _catalog.RegisterPrefab(MainView, BuildMainView);
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Each_engine_holds_one_catalog()
    {
        Assert.Same(_catalog, AssetCatalog.For(_t.Engine));
        Assert.Same(_catalog, AssetCatalog.Current);
        Assert.Same(_catalog, _t.Engine.GetSystem<AssetCatalog>());
        Assert.NotSame(_catalog, AssetCatalog.For(new Engine()));
    }

    [Fact]
    public void Instantiate_completes_on_the_next_frame_with_the_whole_tree_built_before_awake()
    {
        var layer = new GameObject("Layer0");
        var completedAtFrame = -1;
        var handle = _catalog.InstantiateAsync(MainView, layer.Transform);
        handle.Completed += h => completedAtFrame = Time.frameCount;
        Assert.False(handle.IsDone);
        // Asking alone does not run the builder; the work waits for the step.
        Assert.Equal(0, _builds);

        _t.Step();

        Assert.True(handle.IsDone);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal(1, completedAtFrame);
        var view = handle.Result!;
        Assert.Same(layer.Transform, view.Transform.Parent);
        Assert.Equal("MainView", view.Name);
        var probe = Assert.Single(AwakeProbe.Woken);
        Assert.Same(view, probe.GameObject);
        Assert.Equal(2, probe.ChildCountAtAwake);
    }

    [Fact]
    public void A_request_made_during_a_frame_is_not_done_until_the_next_one()
    {
        var frames = new List<int>();
        // The routine adds the frame in which it asks, then the frame in which its handle is done.
        _t.Engine.Routines.Start(AskDuringAFrame(MainView, frames));

        // Steps until the routine has asked, without assuming which frame that is. The limit of
        // three makes a routine that never runs fail at the next assertion instead of looping
        // forever.
        for (var i = 0; i < 3 && frames.Count == 0; i++)
        {
            _t.Step();
        }

        var asked = Assert.Single(frames); // asked in this frame, not done yet

        _t.Step();
        // Resumed exactly one frame later: asked in frame 2, for example, the list would read 2,
        // 3.
        Assert.Equal([asked, asked + 1], frames);
        Assert.Single(AwakeProbe.Woken);
    }

    [Fact]
    public void Requests_made_by_a_completion_handler_wait_for_the_following_frame()
    {
        AssetHandle<GameObject>? second = null;
        // The second request is made while the first is being completed. It must not join the
        // batch in progress, or a handler that keeps asking could hold one frame forever.
        _catalog.InstantiateAsync(MainView).Completed += _ => second = _catalog.InstantiateAsync(MainView);

        _t.Step();
        Assert.NotNull(second);
        Assert.False(second.IsDone);

        _t.Step();
        Assert.Equal(AssetStatus.Succeeded, second.Status);
        // Each instantiation runs the builder again, unlike loading the prefab, which keeps one
        // template.
        Assert.Equal(2, _builds);
    }

    [Theory]
    [InlineData("Assets/AssetBundle/Prefabs/UI/NoSuchView.prefab")]
    [InlineData("")]
    public void Unknown_address_fails_cleanly_with_a_logged_error(string address)
    {
        var instantiate = _catalog.InstantiateAsync(address);
        var load = _catalog.LoadAssetAsync<TextAsset>(address);
        AssetStatus? seen = null;
        instantiate.Completed += h => seen = h.Status;

        _t.Step();

        foreach (var handle in new AssetOperation[] { instantiate, load })
        {
            Assert.Equal(AssetStatus.Failed, handle.Status);
            Assert.Contains($"no asset is registered at address \"{address}\"", handle.ErrorText);
        }

        Assert.Null(instantiate.Result);
        // Completion handlers run for failures too, so a caller waiting on one is not left
        // hanging.
        Assert.Equal(AssetStatus.Failed, seen);
        // One error for each of the two requests, even though both name the same address.
        Assert.Equal(2, _log.Errors.Count(e => e.Contains($"\"{address}\"")));
    }

    [Fact]
    public void A_builder_that_throws_fails_the_handle_and_leaves_nothing_behind()
    {
        var layer = new GameObject("Layer2");
        _catalog.RegisterPrefab("Broken.prefab", parent =>
        {
            var root = new GameObject("Broken", parent);
            root.AddComponent<AwakeProbe>();
            // This object has no parent, so removing what hangs under the layer would not reach
            // it. The root count below is what shows that it was cleaned up as well.
            new GameObject("Stray").AddComponent<AwakeProbe>();
            throw new InvalidOperationException("the sign-in list is missing");
        });
        var rootsBefore = _t.Engine.Scenes.Roots.Count;

        var handle = _catalog.InstantiateAsync("Broken.prefab", layer.Transform);
        _t.Step();

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Equal("the sign-in list is missing", handle.ErrorText);
        Assert.Contains(_log.Errors, e => e.Contains("Broken.prefab") && e.Contains("the sign-in list is missing"));
        Assert.Equal(0, layer.Transform.ChildCount);
        Assert.Equal(rootsBefore, _t.Engine.Scenes.Roots.Count);
        // Both probes were added before the exception, yet neither may wake, because waking waits
        // for the builder to succeed.
        Assert.Empty(AwakeProbe.Woken);
    }

    [Fact]
    public void Instantiating_under_a_parent_destroyed_meanwhile_fails()
    {
        var layer = new GameObject("Layer1");
        AssetHandle<GameObject>? handle = null;
        // The callback hands the handle out of the coroutine, which has no return value of its own
        // to carry it.
        _t.Engine.Routines.Start(AskThenDestroyParent(layer, h => handle = h));
        for (var i = 0; i < 3 && handle == null; i++)
        {
            _t.Step(); // the parent goes at the end of the frame that asked
        }

        Assert.NotNull(handle);
        // The parent is already gone here, but the request notices only when its turn comes in the
        // next step.
        Assert.False(handle.IsDone);
        _t.Step();

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("destroyed", handle.ErrorText);
        Assert.Equal(0, _builds);
    }

    [Fact]
    public void Loading_a_prefab_gives_one_sleeping_template_outside_the_scene()
    {
        var first = _catalog.LoadAssetAsync<GameObject>(MainView);
        var second = _catalog.LoadAssetAsync<GameObject>(MainView);
        var component = _catalog.LoadAssetAsync<AwakeProbe>(MainView);
        _t.Step();

        var template = first.Result!;
        Assert.Same(template, second.Result);
        // Asking for a component type yields that component on the shared template, not a second
        // build; hence one build for three requests.
        Assert.Same(template.GetComponent<AwakeProbe>(), component.Result);
        Assert.Equal(1, _builds);
        Assert.False(template.ActiveInHierarchy);
        Assert.DoesNotContain(template, _t.Engine.Scenes.Roots);
        Assert.Null(_t.Engine.Scenes.Find("MainView"));
        Assert.Empty(AwakeProbe.Woken);

        // Copying the template does not go through the builder. The copy is active under the layer
        // and wakes, while the template itself stays asleep.
        var copy = GameObject.Instantiate(template, new GameObject("Layer0").Transform);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copy, Assert.Single(AwakeProbe.Woken).GameObject);
    }

    [Fact]
    public void Assets_load_by_address_and_type()
    {
        var sprite = new object();
        var made = 0;
        _catalog.RegisterAsset(HeadPic, sprite);
        // Registered as a factory, which runs on demand and whose result is kept: two loads give
        // the same object and made stays at 1.
        _catalog.RegisterAsset("Assets/AssetBundle/Config/notes.txt", () =>
        {
            made++;
            return new TextAsset("notes", "hello");
        });

        var asObject = _catalog.LoadAssetAsync<object>(HeadPic);
        var wrongType = _catalog.LoadAssetAsync<TextAsset>(HeadPic);
        var text1 = _catalog.LoadAssetAsync<TextAsset>("Assets/AssetBundle/Config/notes.txt");
        var text2 = _catalog.LoadAssetAsync<TextAsset>("Assets/AssetBundle/Config/notes.txt");
        var notAPrefab = _catalog.InstantiateAsync(HeadPic);
        var prefabAsText = _catalog.LoadAssetAsync<TextAsset>(MainView);
        _t.Step();

        Assert.Same(sprite, asObject.Result);
        Assert.Equal(AssetStatus.Failed, wrongType.Status);
        // The sprite is a plain object, so the type name in the message is "Object".
        Assert.Contains("is a Object, not a TextAsset", wrongType.ErrorText);
        Assert.Equal("hello", text1.Result!.Text);
        Assert.Same(text1.Result, text2.Result);
        Assert.Equal(1, made);
        Assert.Contains("not a prefab", notAPrefab.ErrorText);
        Assert.Contains("is a prefab, not a TextAsset", prefabAsText.ErrorText);
    }

    [Fact]
    public void A_completion_handler_added_late_runs_at_once_and_a_failing_one_is_logged()
    {
        var handle = _catalog.InstantiateAsync(MainView);
        var calls = 0;
        // The failing handler is added first on purpose: the counter after it reaches 1 only if
        // the exception is caught and the remaining handlers still run.
        handle.Completed += _ => throw new InvalidOperationException("handler bug");
        handle.Completed += _ => calls++;
        _t.Step();
        Assert.Equal(1, calls);
        Assert.Contains(_log.Errors, e => e.Contains("handler bug"));

        // The handle is already done, so this handler runs during the subscription itself, with no
        // step in between, and takes the count from 1 to 2.
        handle.Completed += _ => calls++;
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Remote_catalog_calls_complete_with_nothing_to_do()
    {
        var init = _catalog.InitializeAsync();
        var check = _catalog.CheckForCatalogUpdates();
        var update = _catalog.UpdateCatalogs(["catalog_1"]);
        var size = _catalog.GetDownloadSizeAsync([MainView]);
        var download = _catalog.DownloadDependenciesAsync([MainView]);
        // Even calls with nothing to do go through the queue, so callers see the same next-frame
        // timing as for real loads.
        Assert.Equal(5, _catalog.PendingCount);
        Assert.False(check.IsDone);

        _t.Step();

        Assert.Same(_catalog, init.Result);
        Assert.Empty(check.Result!);
        Assert.Empty(update.Result!);
        Assert.Equal(0L, size.Result);
        Assert.True(download.Result);
        Assert.Equal(1f, download.PercentComplete);
        Assert.Equal(0, _catalog.PendingCount);
    }

    private GameObject BuildMainView(Transform? parent)
    {
        _builds++;
        var root = new GameObject("MainView", parent);
        // The probe is added before the two children. It can see a child count of 2 only if waking
        // waits until the builder has returned; woken on being added, it would record 0.
        root.AddComponent<AwakeProbe>();
        _ = new GameObject("Pages", root.Transform);
        _ = new GameObject("Bar", root.Transform);
        return root;
    }

    private IEnumerator AskThenDestroyParent(GameObject layer, Action<AssetHandle<GameObject>> asked)
    {
        // Yielding once first means the code below runs when a step resumes the routine, so the
        // request is made in the middle of a frame.
        yield return null;
        asked(_catalog.InstantiateAsync(MainView, layer.Transform));
        // Destruction takes effect at the end of this frame, so the parent is still alive when the
        // request is made and gone when it is served.
        GameObject.Destroy(layer);
    }

    private IEnumerator AskDuringAFrame(string address, List<int> frames)
    {
        yield return null;
        frames.Add(Time.frameCount);
        var handle = _catalog.InstantiateAsync(address);
        // Yielding the handle suspends the routine until the request is done.
        yield return handle;
        // A failed request adds no second frame, so the comparison with two frames fails as well.
        if (handle.Result != null)
        {
            frames.Add(Time.frameCount);
        }
    }
}

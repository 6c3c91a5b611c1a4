/*
 * Checks that SceneObject.Instantiate gives a copy that stands on its own. References into the
 * copied tree must lead to the copies, references out of it stay shared, and running tweens and
 * coroutines remain with the source object. Holder and HandleHolder are behaviours whose fields
 * the tests fill before copying and compare afterwards. The last tests cover copies made from
 * templates, which are not in the scene themselves.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Scene;

public class InstantiateTests
{
    public InstantiateTests() => Runtime.Reset();

    private sealed class Holder : Behaviour
    {
        public Transform? Inside;
        public Transform? Outside;
        public Transform[] Points = Array.Empty<Transform>();
        public List<Action> Listeners = new();
        public int Awakes;

        protected internal override void Awake() => Awakes++;

        protected internal override void OnCloned()
        {
            base.OnCloned();
            // A new list, not a cleared one: clearing would also empty the source's listeners if
            // both held the same list.
            Listeners = new List<Action>();
        }
    }

    [Fact]
    public void CopiesSubtreeAndPointsInternalReferencesAtTheCopies()
    {
        var outside = new SceneObject("outside").Transform;
        var root = new SceneObject("root");
        var a = new SceneObject("a").Transform;
        a.SetParent(root.Transform);
        a.LocalPosition = new Vector3(1, 2, 3);
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        // The object is active, so Awake runs within this call and the counter is 1 before
        // copying; the copy takes over that 1 and its own Awake makes it 2.
        var holder = root.AddComponent<Holder>();
        holder.Inside = a;
        holder.Outside = outside;
        // One element inside the copied tree and one outside, so the array has to be treated
        // element by element.
        holder.Points = new[] { a, outside };
        holder.Listeners.Add(() => { });

        var copy = SceneObject.Instantiate(root);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy.Transform.Find("a"), copied.Inside);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copy.Transform.Find("a"), copied.Points[0]);
        // Pointing the copy at its own child must not write into the array of the source.
        Assert.Same(a, holder.Points[0]);
        Assert.Empty(copied.Listeners);
        Assert.Single(holder.Listeners);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Find("a")!.LocalPosition);
        Assert.False(copy.Transform.Find("hidden")!.SceneObject.ActiveSelf);
        // Field values are copied, then the copy wakes up on its own.
        Assert.Equal(holder.Awakes + 1, copied.Awakes);
        // The child keeps its plain name and its place as first child.
        Assert.Equal("a", copy.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void ACopyHoldsNoneOfTheOriginalsRunningTweensOrRoutines()
    {
        var item = new SceneObject("MissionItem");
        var view = item.AddComponent<HandleHolder>();
        view.Slide = item.Transform.LocalMoveX(750f, 0.5f);
        view.Wait = view.StartCoroutine(Forever());

        var copy = SceneObject.Instantiate(item).GetComponent<HandleHolder>()!;
        // Both calls must be harmless on a copy without handles. Had the copy kept the source's
        // handles, they would stop the source's tween and routine, and the last two asserts would
        // fail.
        copy.Slide?.Kill();
        copy.StopCoroutine(copy.Wait);

        Assert.Null(copy.Slide);
        Assert.Null(copy.Wait);
        Assert.True(view.Slide!.Value.IsActive);
        Assert.True(view.Wait!.IsRunning);
    }

    /// <summary>
    /// Never finishes by itself, so a routine that is no longer running can only have been stopped.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    private sealed class HandleHolder : Behaviour
    {
        public Tween? Slide;
        public Coroutine? Wait;
    }

    [Fact]
    public void InstantiateUnderParentKeepsLocalLayout()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(100, 0, 0);
        var template = SceneObject.CreateTemplate("T");
        template.Transform.LocalPosition = new Vector3(0, 5, 0);

        var copy = SceneObject.Instantiate(template, parent);

        Assert.Same(parent, copy.Transform.Parent);
        // The parent's (100, 0, 0) plus the template's local (0, 5, 0): the local position is kept
        // and the world position follows from the new parent.
        Assert.Equal(new Vector3(100, 5, 0), copy.Transform.Position);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.InScene);
    }

    [Fact]
    public void InactiveCopyAwakesOnlyWhenActivated()
    {
        var template = SceneObject.CreateTemplate("T");
        template.AddComponent<Holder>();
        // Adding a behaviour to a template does not wake it, so the counter is still 0 when
        // copied, and the inactive state is copied along with it.
        template.SetActive(false);

        var copy = SceneObject.Instantiate(template);
        Assert.Equal(0, copy.GetComponent<Holder>()!.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.Awakes);
    }
}

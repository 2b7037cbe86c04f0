using System.Numerics;
using Fistfall.Engine.Tests.Input;
using Fistfall.Engine.UI;
using Fistfall.Testing;

namespace Fistfall.Engine.Tests.UI;

/// <summary>A world with one canvas, hand-set input, and helpers to put widgets on it.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        World.Ui.SetScreenSize(width, height);
        Input = TestInput.On(World);
        Root = new GameObject("canvas");
        Canvas = Root.AddComponent<Canvas>();
        World.Spawn(Root);
    }

    public TestWorld Test { get; } = new();
    public World World => Test.World;
    public TestInput Input { get; }
    public GameObject Root { get; }
    public Canvas Canvas { get; }

    /// <summary>A widget object with a rect of <paramref name="size"/> whose top-left sits at <paramref name="topLeft"/> of its parent.</summary>
    public GameObject Add(string name, Vector2 topLeft, Vector2 size, GameObject? parent = null, params Component[] components)
    {
        var go = (parent ?? Root).CreateChild(name);
        go.AddComponent(UiRect.At(Vector2.Zero, topLeft, size));
        foreach (var c in components) go.AddComponent(c);
        return go;
    }

    public void Frame() => Test.Frame();
    public void Frames(int n) => Test.Frames(n);

    /// <summary>One frame with the pointer at a place, held or not.</summary>
    public void PointerFrame(float x, float y, bool held)
    {
        Input.Pointer(x, y, held);
        Frame();
    }

    public void Click(float x, float y)
    {
        PointerFrame(x, y, true);
        PointerFrame(x, y, false);
    }

    public void Dispose() => Test.Dispose();
}

/// <summary>Writes every pointer event it gets, with its object's name.</summary>
public sealed class PointerJournal : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public List<string> Journal = new();

    private void Note(string what) => Journal.Add($"{Name}.{what}");
    public void OnPointerEnter(PointerEvent e) => Note("enter");
    public void OnPointerExit(PointerEvent e) => Note("exit");
    public void OnPointerDown(PointerEvent e) => Note("down");
    public void OnPointerUp(PointerEvent e) => Note("up");
    public void OnPointerClick(PointerEvent e) => Note("click");
    public void OnDrag(PointerEvent e) => Note($"drag{e.Delta.X}");
}

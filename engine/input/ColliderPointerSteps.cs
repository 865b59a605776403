using System.Numerics;

namespace Hearth;

/// <summary>
/// Turns the pointer into pointer steps on colliders. A press goes to the collider under the pointer: the first camera
/// whose ray hits something decides, the main camera's overlays first (the one drawn on top first), then the main camera,
/// each testing the nearest hit on its own culling mask (less the "Ignore Raycast" layer). While held, the pressed object hears once that the pointer left
/// its collider; at the release it hears of it wherever the pointer is. Steps go to the enabled components of the
/// collider's object that override them. While a modal UI panel shows, presses go to no collider.
/// </summary>
internal sealed class ColliderPointerSteps
{
    private Collider? pressed;
    private bool left;

    public void Run(World world)
    {
        var pointer = world.Pointer;
        if (pointer.Down)
        {
            pressed = world.Modals.AnyOpen ? null : ColliderUnder(world, pointer.Position);
            left = false;
            if (pressed is not null) Send(pressed.GameObject, static c => c.OnPointerDown(), "OnPointerDown");
        }
        else if (pointer.Held && pressed is not null && !left && ColliderUnder(world, pointer.Position) != pressed)
        {
            left = true;
            Send(pressed.GameObject, static c => c.OnPointerExit(), "OnPointerExit");
        }

        if (pointer.Up && pressed is not null)
        {
            var released = pressed;
            pressed = null;
            Send(released.GameObject, static c => c.OnPointerRelease(), "OnPointerRelease");
        }
    }

    private static Collider? ColliderUnder(World world, Vector2 position)
    {
        var main = world.Cameras.Main;
        if (main is null) return null;
        var stack = main.Stack;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            var overlay = stack[i];
            if (overlay != main && overlay.Exists() && overlay.IsActiveAndEnabled && Cast(world, overlay, position) is { } hit) return hit;
        }
        return Cast(world, main, position);
    }

    private static Collider? Cast(World world, Camera camera, Vector2 position)
    {
        var ray = camera.ScreenPointToRay(position);
        var reach = camera.FarClipPlane - camera.NearClipPlane;
        return world.Colliders.Raycast(ray, out var hit, reach, camera.CullingMask & Physics.DefaultRaycastLayers) ? hit.Collider : null;
    }

    private static void Send(GameObject target, Action<Component> step, string stepName)
    {
        if (!target.Exists()) return;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.typeInfo.HasPointerSteps && c.IsActiveAndEnabled) Steps.Run(c, step, stepName);
        }
    }
}

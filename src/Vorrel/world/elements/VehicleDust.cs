using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Puts the tyre dust on a car: a vehicle element and four anchors where the tyres meet the ground.
public static class VehicleDust
{
    /// Adds the element and its anchors to the car's root: two at the back tyre, then two at the front tyre,
    /// on the near and the far side. `contactY` is the local height of the tyres' bottom.
    public static VehicleElement Attach(GameObject root, CarController car, float axleX, float contactY, float tyreZ)
    {
        VehicleElement element = root.AddComponent<VehicleElement>();
        element.m_carController = car;
        float[] xs = [-axleX, -axleX, axleX, axleX];
        float[] zs = [tyreZ - 0.1f, -tyreZ + 0.1f, tyreZ - 0.1f, -tyreZ + 0.1f];
        for (int i = 0; i < xs.Length; i++)
        {
            var go = new GameObject($"Dust{i}");
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(xs[i], contactY + 0.05f, zs[i]);
            // Systems spray along +z: turned to throw backwards and up from the tread.
            go.transform.localRotation = Mathq.Euler(-32f, -90f, 0f);
            ParticleSystem anchor = go.AddComponent<ParticleSystem>();
            anchor.main.playOnAwake = false;
            element.m_listPSDust.Add(anchor);
        }
        return element;
    }
}

using System.Numerics;
using Vorrel.Engine;
using Vorrel.Utils;

namespace Vorrel.InputControllers;

#pragma warning disable IDE1006 // the design's field names

/// The touch manager's single instance: it knows the background layer's mask and follows the first touch.
public sealed class TouchManager : Singleton<TouchManager>
{
    public LayerMask m_backgroundMask;

    /// Where the first touch is, while there is one.
    public Vector2? firstTouch { get; private set; }

    protected override void Start() => m_backgroundMask = LayerMask.GetMask("Background");

    protected override void Update() => firstTouch = Input.touchCount > 0 ? Input.GetTouch(0).position : null;
}

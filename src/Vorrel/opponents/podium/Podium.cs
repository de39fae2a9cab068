using System.Collections;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

/// The podium past a tournament's finish: a trophy drops spinning onto it, then the third, second and first
/// car fall onto their steps one after another and bounce.
public sealed class Podium : Component
{
    public const float TrophyRise = 15f;
    public const int CameraPriority = 15;

    public VirtualCamera? podiumVirtualCamera;
    /// The steps' tops: 0 first place, 1 second, 2 third.
    public Transform[] truckTransforms = [];
    public ParticleSystem? effectParticleSystem;
    public Transform? trophy;
    public AnimationCurve m_bounceAnimationCurve = DefaultBounce();

    private static readonly WaitForSeconds m_wait05 = new(0.5f);
    private static readonly WaitForSeconds m_wait025 = new(0.25f);
    private static readonly WaitForSeconds m_wait1 = new(1f);

    /// Where the trophy rests once it has landed.
    public Vector3 trophyRest { get; private set; }

    private bool m_raised;

    protected override void OnEnable()
    {
        if (trophy != null && !m_raised)
        {
            trophyRest = trophy.position;
            trophy.position = trophyRest + new Vector3(0f, TrophyRise, 0f);
            m_raised = true;
        }
    }

    /// The show: the trophy, then the cars from third to first; trucks = [first, second, third].
    public void RankCars(CarController[] trucks) => StartCoroutine(RankCarsCR(trucks));

    private IEnumerator RankCarsCR(CarController[] trucks)
    {
        ShowTrophy();
        yield return m_wait05;
        RankCar(trucks.Length > 2 ? trucks[2] : null, 2);
        yield return m_wait025;
        RankCar(trucks.Length > 1 ? trucks[1] : null, 1);
        yield return m_wait025;
        RankCar(trucks.Length > 0 ? trucks[0] : null, 0);
    }

    /// Down 10 in 2.5 s while turning twice about the vertical, then 5 more with a bounce, then the effect.
    public void ShowTrophy()
    {
        if (trophy == null)
        {
            return;
        }
        Transform t = trophy;
        t.DOKill();
        t.DOMove(t.position - new Vector3(0f, 10f, 0f), 2.5f).SetEase(Ease.OutBack).SetTarget(t);
        t.DORotate(t.eulerAngles + new Vector3(0f, 720f, 0f), 2.5f, RotateMode.FastBeyond360).SetEase(Ease.InOutSine).SetTarget(t)
            .OnComplete(() => t.DOMove(t.position - new Vector3(0f, 5f, 0f), 0.5f).SetEase(Ease.OutBounce).SetTarget(t)
                .OnComplete(() => effectParticleSystem?.Play()));
    }

    /// Stops the car, turns it to the camera and drops it onto step `index` from above and behind.
    public void RankCar(CarController? truck, int index)
    {
        if (truck == null || index < 0 || index >= truckTransforms.Length)
        {
            return;
        }
        Vector3 p = truckTransforms[index].position;
        truck.SetCarKinematic();
        // The car leaves the physics: a 2D body cannot hold a car turned toward the camera, and the fall is a tween.
        SetSimulated(truck, false);
        Transform t = truck.transform;
        t.rotation = Mathq.Euler(0f, 90f, 0f);
        t.position = p + new Vector3(0f, 15f, 0f) - t.forward * 7.5f;
        t.DOKill();
        t.DOMove(p, 1f).SetEase(Ease.InQuad).SetTarget(t);
        StartCoroutine(BounceCR(t, p));
    }

    private IEnumerator BounceCR(Transform t, Vector3 p)
    {
        yield return m_wait1;
        if (t == null)
        {
            yield break;
        }
        t.DOPunchScale(new Vector3(0.6f, 0.6f, 0.6f), 0.3f, 0, 0f).SetTarget(t);
        t.DOMove(p + new Vector3(0f, 0.5f, 0f), 0.7f).SetEase(m_bounceAnimationCurve).SetTarget(t);
    }

    private static void SetSimulated(CarController car, bool simulated)
    {
        foreach (Rigidbody2D body in car.GetComponentsInChildren<Rigidbody2D>())
        {
            body.simulated = simulated;
        }
    }

    /// Up to the top and back: a hop of the move's length that lands where it started.
    public static AnimationCurve DefaultBounce() => new(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.4f, 1f, 0f, 0f), new Keyframe(1f, 0f, -3f, 0f));
}

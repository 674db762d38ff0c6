/*
 * Builds easing curves from a few basic shapes, which Tween applies to its progress before handing
 * the result on. A basic shape describes the start of a movement; Out turns it around for the end,
 * and InOut joins both at half time. Bounce is the exception, being written as an ending.
 */
namespace Kessor.Engine;

/// <summary>Maps the share of the time that has passed (0 to 1) to the share of the way.</summary>
public delegate float Easing(float time);

/// <summary>The named easing curves.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = static t => t;

    /// <summary>Starts and ends at rest.</summary>
    public static readonly Easing Smooth = static t => t * t * (3 - 2 * t);

    /// <summary>
    /// Static fields are set in the order they are written, and Out and InOut capture the curve
    /// they are given, so the In curve has to come first.
    /// </summary>
    public static readonly Easing InQuad = Power(2), OutQuad = Out(InQuad), InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = Power(3), OutCubic = Out(InCubic), InOutCubic = InOut(InCubic);
    public static readonly Easing InQuart = Power(4), OutQuart = Out(InQuart), InOutQuart = InOut(InQuart);
    public static readonly Easing InQuint = Power(5), OutQuint = Out(InQuint), InOutQuint = InOut(InQuint);
    public static readonly Easing InSine = Sine, OutSine = Out(Sine), InOutSine = InOut(Sine);
    public static readonly Easing InExpo = Expo, OutExpo = Out(Expo), InOutExpo = InOut(Expo);
    public static readonly Easing InCirc = Circ, OutCirc = Out(Circ), InOutCirc = InOut(Circ);
    public static readonly Easing InBack = Back, OutBack = Out(Back), InOutBack = InOut(Back);
    public static readonly Easing InElastic = Elastic, OutElastic = Out(Elastic), InOutElastic = InOut(Elastic);
    /// <summary>
    /// Bounce already is the Out shape, so here Out makes the In curve, which InOut then needs.
    /// </summary>
    public static readonly Easing OutBounce = Bounce, InBounce = Out(Bounce), InOutBounce = InOut(InBounce);

    /// <summary>Swings past the end and settles there.</summary>
    public static readonly Easing Spring = static t => 1 - MathF.Cos(t * MathF.PI * 4.5f) * MathF.Exp(-5 * t);

    /// <summary>Swings evenly around the start, and ends there.</summary>
    public static readonly Easing Shake = static t => t >= 1 ? 0 : MathF.Sin(t * MathF.PI * 4);

    /// <summary>Kicks towards the end, dies away, and ends at the start.</summary>
    public static readonly Easing Punch = static t => MathF.Sin(t * MathF.PI * 5) * (1 - t) * (1 - t);

    private static Easing Power(int exponent) => t => MathF.Pow(t, exponent);

    private static Easing Out(Easing curve) => t => 1 - curve(1 - t);

    /// <summary>
    /// Each half runs the curve at double speed and half height: InOutQuad at 0.75 is 1 - 0.5 * 0.5
    /// / 2 = 0.875.
    /// </summary>
    private static Easing InOut(Easing curve) => t => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2;

    private static float Sine(float t) => t >= 1 ? 1 : 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>
    /// The power alone would start at 2^-10, about 0.001, instead of 0.
    /// </summary>
    private static float Expo(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10);

    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// Dips to about -0.1 near t = 0.42 before it rises to 1.
    /// </summary>
    private static float Back(float t) => t * t * (t + Overshoot * (t - 1));

    private static float Elastic(float t) => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / 0.3f);

    private static float Bounce(float t)
    {
        // Four parabolas of equal width factor meet at height 1; t = 0.5 gives x = 1.375 and 0.125
        // * 0.125 + 0.75 = 0.765625.
        var x = t * 2.75f;
        var (middle, height) = x < 1 ? (0, 0) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return (x - middle) * (x - middle) + height;
    }
}

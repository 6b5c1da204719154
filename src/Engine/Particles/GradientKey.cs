/*
 * Pairs a colour with its time; Gradient checks the order of keys.
 */
namespace SoapWorkshop.Engine;

public readonly record struct GradientKey(float Time, Color Color);

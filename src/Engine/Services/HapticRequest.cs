/*
 * Keeps one Haptics.Vibrate call as a value, with Frame taken from Clock.FrameCount at the call.
 */
namespace Engine;

public readonly record struct HapticRequest(string Kind, int Milliseconds, int Frame);

namespace Wildscope.Engine;

/// <summary>One resonance of a vocal tract: its centre and its bandwidth, in Hz.</summary>
public readonly record struct Formant(float Frequency, float Bandwidth);

/// <summary>A snapshot of a rigid body's constraint flags.</summary>
public readonly record struct RigidbodyData(RigidbodyConstraints constraints);

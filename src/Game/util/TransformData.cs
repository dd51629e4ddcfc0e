using System.Numerics;

/// <summary>A snapshot of a transform's world and local pose.</summary>
public readonly record struct TransformData(
    Vector3 position, Quaternion rotation, Vector3 localPosition, Quaternion localRotation, Vector3 localScale);

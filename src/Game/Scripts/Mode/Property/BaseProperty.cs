namespace ThreeDoors.Game;

/// <summary>The four attributes that a person is born with.</summary>
public readonly record struct BaseProperty(int eQ, int iQ, int talent, int appeal);

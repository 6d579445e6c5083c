namespace Manor.Engine.Maths;

/// <summary>A place on a grid.</summary>
public readonly record struct Cell(int X, int Y);

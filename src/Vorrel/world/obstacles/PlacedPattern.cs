namespace Vorrel;

/// Where a pattern lies in a course: from its anchor to its last ground key, in world x.
public readonly record struct PlacedPattern(ObstacleSO pattern, float startX, float endX);

/// <summary>A rival as the autoplay planner sees it: the cell it is nearest to and its stack size.</summary>
public readonly record struct PlannedFigure(GridPoint cell, int tileCount);

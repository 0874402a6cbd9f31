namespace RunwayRivals.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

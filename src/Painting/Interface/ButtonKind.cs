namespace VarnelApp.Painting;

/// <summary>The colour of a button's enamel. A screen has at most one primary button.</summary>
public enum ButtonKind { Plain, Primary, Destructive }

/// <summary>How a button answers the pointer.</summary>
public enum ButtonLook { Normal, Hover, Pressed, Disabled }

/*
 * Tells how a window closed, which decides sound and stack handling.
 */
namespace UIManager;

public enum WindowCloseModes { None = 0, RegularClose = 1, NonUserControlled = 2, AddedToStack = 3 }

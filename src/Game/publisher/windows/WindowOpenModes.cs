/*
 * Decides whether an opening window puts the latest one aside (Single).
 */
namespace UIManager;

public enum WindowOpenModes { None = 0, Overlay = 1, Single = 2 }

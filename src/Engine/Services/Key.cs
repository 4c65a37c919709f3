/*
 * Names the keys Input tracks; Escape is the zero value, so InputQueue's pointer and typed entries
 * carry it unread.
 */
namespace Engine;

public enum Key { Escape, Space, Enter, Backspace, Tab, F1, F2, F3, F12, Up, Down, Left, Right, M, C, E, I, P, S, W }

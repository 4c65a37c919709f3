/*
 * Lists the fill modes an Image can hold; it starts at None.
 */
namespace Engine;

public enum ImageFill { None, Horizontal, Vertical, Radial }

/// <summary>A mission of the publisher's mission package. Least form: the members the game calls.</summary>
public partial interface IMission
{
    string Id { get; }
}

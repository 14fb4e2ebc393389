/// <summary>A call without arguments or result: a screen's handlers and the small transitions' callbacks.</summary>
public delegate void Callback();

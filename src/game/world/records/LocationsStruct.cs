namespace Custom;

/// <summary>One entry of the location list: the folder of the location's level files and its display name.</summary>
public record struct LocationsStruct
{
    public string path;
    public string name;

    public LocationsStruct(string path, string name)
    {
        this.path = path;
        this.name = name;
    }
}

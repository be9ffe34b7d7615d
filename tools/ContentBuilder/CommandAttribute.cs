namespace ContentBuilder;

/// <summary>Makes a <c>public static int Run(string[] arguments)</c> method a command of the tool.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string name, string usage) : Attribute
{
    public string Name => name;
    public string Usage => usage;
}

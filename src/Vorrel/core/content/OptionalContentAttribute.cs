namespace Vorrel;

/// A content field a file may leave out (it keeps its default): fields added after files were written.
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalContentAttribute : Attribute
{
}

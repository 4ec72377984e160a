namespace Skyshot.Benchmarks;

/// <summary>A config-table row of the usual shape: an id, numbers and a few texts.</summary>
[Serializable]
public sealed class BenchTableRow
{
    public int Id;
    public string? Name;
    public int Rare;
    public int Attack;
    public int Hp;
    public int SkillId;
    public string? Icon;
    public string? Describe;
}

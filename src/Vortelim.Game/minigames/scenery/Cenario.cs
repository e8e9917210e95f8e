namespace Vortelim.Game;

/// <summary>The root of one scenery variant: knows its platforms, which some minigames stand on and others hide.</summary>
public partial class Cenario : Behaviour
{
    public List<Plataforma> plataformas = new();

    public void PlataformasCenario(bool status)
    {
        foreach (var p in plataformas) if (p != null) p.gameObject.SetActive(status);
    }
}

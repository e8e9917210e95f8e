namespace Vortelim.Game;

/// <summary>The progression's own list of characters. A value's name is the character record's <c>nome</c> and so the
/// start of its storage keys: never rename a value, or the players' saved points are lost. Its order differs from
/// the team enumeration (<see cref="Enuns.Personagem"/>); <see cref="ElencoVortelim.ParaPersonagemDoTime"/> maps one
/// onto the other.</summary>
public enum EnumPersonagem
{
    Lorao = 0,
    Belota = 1,
    Tuquim = 2,
    Dorlim = 3,
    Ribana = 4,
    Gadelo = 5,
    Bonifre = 6,
}

using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("LifeLadder.Tests")]

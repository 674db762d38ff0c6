global using Kessor.Classes.Static;
global using Kessor.Domain;
global using Kessor.Domain.Modal;
global using Kessor.Domain.Repository;
global using Kessor.Story;
global using Kessor.UI;
